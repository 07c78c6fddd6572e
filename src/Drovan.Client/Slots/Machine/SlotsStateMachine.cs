/*
 * Keeps the current state and substate with the pair they replaced, so that other code can ask
 * both where the machine is and where it came from.
 */
using Drovan.Client.Slots.CoreNS.States;

namespace Drovan.Client.Slots;

/// <summary>Where the machine is: a state and a substate, which always move together.</summary>
internal sealed class SlotsStateMachine
{
    public string currentState { get; private set; } = SlotsStates.INITLIALIZING;

    public string previousState { get; private set; } = SlotsStates.INITLIALIZING;

    public string currentSubstate { get; private set; } = SlotsStates.IDLE;

    public string previousSubState { get; private set; } = SlotsStates.IDLE;

    /// <summary>
    /// Saves the old pair before overwriting it. After a move from SPIN/START_SPIN to
    /// SPIN/STOPPING_SPIN, previousState is still SPIN and just the substates differ.
    /// </summary>
    public void MoveNext(string state, string substate)
    {
        (previousState, previousSubState) = (currentState, currentSubstate);
        (currentState, currentSubstate) = (state, substate);
    }

    public string CurrentState() => currentState;

    public string PreviousState() => previousState;

    public string CurrentSubstate() => currentSubstate;

    public string PreviousSubstate() => previousSubState;

    public bool isOnState(string state) => currentState == state;

    public bool isOnState(string state, string substate) => currentState == state && currentSubstate == substate;
}

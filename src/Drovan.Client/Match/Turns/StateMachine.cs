namespace Drovan.Client.Match;

internal interface IStateChanger
{
    void ChangeState(string state);

    void ResetState();

    string GetCurrentState();
}

internal interface IStateMachine
{
    string GetCurrentState();

    bool IsCurrentState(string? stateName);
}

/// <summary>Holds the name of the match's current state, which is the name of the event that started it.</summary>
internal sealed class StateChanger : IStateChanger
{
    private string currentState = "";

    public void ChangeState(string state) => currentState = state;

    public void ResetState() => currentState = "";

    public string GetCurrentState() => currentState;
}

/// <summary>The current state, for those who only read it.</summary>
internal sealed class StateMachine(IStateChanger stateChanger) : IStateMachine
{
    public string GetCurrentState() => stateChanger.GetCurrentState();

    public bool IsCurrentState(string? stateName) => stateName == GetCurrentState();
}

/// <summary>A state of the match that only does work, and waits for nothing.</summary>
internal abstract class StateCommand : Command
{
    [Inject] public IStateChanger stateChanger { get; set; } = null!;

    protected sealed override void Execute()
    {
        stateChanger.ChangeState(Event.Name);
        Run();
    }

    protected abstract void Run();
}

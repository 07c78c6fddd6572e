using Drovan.Engine.Scenes;

namespace Drovan.Engine.Animation;

/// <summary>One state of an animator: a pose for each moment, and events at key frames.</summary>
/// <param name="Pose">Sets the objects for a progress from 0 to 1.</param>
public sealed record AnimationState(string Name, float Seconds = 0, Action<float>? Pose = null)
{
    public bool Loops { get; init; }

    /// <summary>Called once each time the progress passes their moment.</summary>
    public IReadOnlyList<(float Progress, Action Raise)> Events { get; init; } = [];
}

/// <summary>A way from one state, or from any other when <paramref name="From"/> is none, to another.</summary>
public sealed record Transition(string? From, string To)
{
    /// <summary>Further conditions on the animator's flags and numbers.</summary>
    public Func<Animator, bool>? When { get; init; }

    /// <summary>A trigger that must be set; taking the transition uses it up.</summary>
    public string? Trigger { get; init; }

    /// <summary>Waits for the state, or the present round of a loop, to end.</summary>
    public bool AtEnd { get; init; }
}

/// <summary>A state machine of animations, steered by flags, numbers and triggers. The first state is the one it starts in.</summary>
public sealed class Animator(IReadOnlyList<AnimationState> states, IReadOnlyList<Transition> transitions) : Component
{
    private readonly Dictionary<string, int> numbers = [];
    private readonly HashSet<string> triggers = [];
    private float progress = -1;

    public AnimationState State { get; private set; } = states[0];

    public float Speed { get; set; } = 1;

    public bool GetFlag(string name) => GetNumber(name) != 0;

    public void SetFlag(string name, bool value) => SetNumber(name, value ? 1 : 0);

    public int GetNumber(string name) => numbers.GetValueOrDefault(name);

    public void SetNumber(string name, int value) => numbers[name] = value;

    public void SetTrigger(string name) => triggers.Add(name);

    /// <summary>Goes to the beginning of a state.</summary>
    public void Play(string name)
    {
        State = states.First(state => state.Name == name);
        progress = -1;
        Advance(0);
    }

    protected override void OnEnable() => Play(states[0].Name);

    protected override void OnFrame()
    {
        var state = State;
        Advance(state.Seconds > 0 ? Math.Min(1, progress + (Host.Time.Delta * Speed / state.Seconds)) : 1);
        if (State != state)
            return;
        if (NextTransition() is { } transition)
        {
            triggers.Remove(transition.Trigger ?? "");
            Play(transition.To);
        }
        else if (progress >= 1 && state.Loops)
        {
            progress = -1;
            Advance(0);
        }
    }

    private void Advance(float to)
    {
        var (state, from) = (State, progress);
        if (to == from)
            return;
        progress = to;
        state.Pose?.Invoke(to);
        for (var i = 0; i < state.Events.Count; i++)
        {
            if (state.Events[i].Progress > from && state.Events[i].Progress <= to)
                state.Events[i].Raise();
        }
    }

    private Transition? NextTransition()
    {
        for (var i = 0; i < transitions.Count; i++)
        {
            var way = transitions[i];
            var leadsOn = way.From is null ? way.Trigger is not null || way.To != State.Name : way.From == State.Name;
            if (leadsOn && (!way.AtEnd || progress >= 1) && (way.Trigger is null || triggers.Contains(way.Trigger)) && (way.When?.Invoke(this) ?? true))
                return way;
        }
        return null;
    }
}

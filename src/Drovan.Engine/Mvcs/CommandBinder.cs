namespace Drovan.Engine.Mvcs;

/// <summary>Which commands a context runs for which events.</summary>
public sealed class CommandBinder(Context context)
{
    private readonly Dictionary<string, CommandBinding[]> bindings = [];

    internal IEnumerable<Type> Types => bindings.Values.SelectMany(bound => bound).SelectMany(binding => binding.Commands);

    /// <summary>Binds beside whatever the event already runs; binding the same command to it again replaces the earlier binding.</summary>
    public CommandBinding Bind<TCommand>(string name) where TCommand : Command
    {
        var binding = new CommandBinding().To<TCommand>();
        bindings[name] = [.. bindings.GetValueOrDefault(name, []).Where(other => other.Commands[0] != typeof(TCommand)), binding];
        return binding;
    }

    /// <summary>Every command bound to the event, in the order of binding.</summary>
    internal IEnumerable<Type> CommandsOf(string name) => bindings.GetValueOrDefault(name, []).SelectMany(binding => binding.Commands);

    public bool Has(string name) => bindings.GetValueOrDefault(name, []).Any(binding => !binding.Spent);

    public void Unbind(string name) => bindings.Remove(name);

    internal void Fire(GameEvent raised)
    {
        foreach (var binding in bindings.GetValueOrDefault(raised.Name, []))
        {
            if (binding.Spent)
                continue;
            binding.Spent = binding.RunsOnce;
            RunFrom(binding, 0, raised);
        }
    }

    private void RunFrom(CommandBinding binding, int index, GameEvent raised)
    {
        if (index == binding.Commands.Count)
            return;
        var command = (Command)context.Services.Create(binding.Commands[index]);
        command.Start(context, raised, binding.IsSequence ? Next(binding, index + 1, raised) : null);
        if (!binding.IsSequence)
            RunFrom(binding, index + 1, raised);
    }

    /// <summary>Only a sequence needs to be told how to go on, and so only it pays for the closure.</summary>
    private Action Next(CommandBinding binding, int index, GameEvent raised) => () => RunFrom(binding, index, raised);
}

/// <summary>The commands of one event. They run in parallel, that is in order but without waiting, unless put in sequence.</summary>
public sealed class CommandBinding
{
    internal List<Type> Commands { get; } = [];

    internal bool IsSequence { get; private set; }

    internal bool RunsOnce { get; private set; }

    internal bool Spent { get; set; }

    public CommandBinding To<TCommand>() where TCommand : Command
    {
        Commands.Add(typeof(TCommand));
        return this;
    }

    /// <summary>Each command starts when the one before has ended or released itself.</summary>
    public CommandBinding InSequence()
    {
        IsSequence = true;
        return this;
    }

    public CommandBinding Once()
    {
        RunsOnce = true;
        return this;
    }
}

using System.Reflection;
using System.Runtime.CompilerServices;

namespace Drovan.Engine.Mvcs;

/// <summary>
/// One context's services. Singletons may name each other in their constructors: each is allocated before its arguments are
/// resolved. So a constructor only stores what it is given, and work that uses it belongs in a [PostConstruct] method.
/// </summary>
public sealed class Injector
{
    private const BindingFlags Unwrapped = BindingFlags.DoNotWrapExceptions;

    private readonly Dictionary<BindingKey, Binding> bindings = [];
    private readonly List<IDisposable> disposables = [];
    private readonly Injector core;

    /// <param name="core">The injector that holds and builds the shared services; none for that one itself.</param>
    public Injector(Injector? core = null) => this.core = core ?? this;

    /// <summary>One instance for this context, made at its first injection.</summary>
    public void Singleton<TService, TImplementation>(string? name = null) where TImplementation : class, TService =>
        bindings[new(typeof(TService), name)] = new Binding(this, typeof(TImplementation), IsSingle: true);

    public void Singleton<T>(string? name = null) where T : class => Singleton<T, T>(name);

    /// <summary>A new instance for every injection.</summary>
    public void Transient<TService, TImplementation>(bool shared = false) where TImplementation : class, TService =>
        Bind<TService>(null, new Binding(shared ? core : this, typeof(TImplementation), IsSingle: false, shared));

    public void Transient<T>() where T : class => Transient<T, T>();

    /// <summary>One instance for all contexts, built from the core context's bindings whoever asks first.</summary>
    public void Shared<TService, TImplementation>(string? name = null) where TImplementation : class, TService =>
        Bind<TService>(name, new Binding(core, typeof(TImplementation), IsSingle: true, IsShared: true));

    public void Shared<T>(string? name = null) where T : class => Shared<T, T>(name);

    /// <summary>A second interface under which an already bound service, the same instance, is injected.</summary>
    public void Alias<TAlias, TService>() => Bind<TAlias>(
        null, Find(new BindingKey(typeof(TService), null)) ?? throw new InvalidOperationException($"Bind {typeof(TService).Name} first."));

    /// <summary>A ready object, handed out as it is.</summary>
    public void Value<T>(T value, bool shared = false, string? name = null) where T : class =>
        Bind<T>(name, new Binding(shared ? core : this, value.GetType(), IsSingle: true, shared) { Instance = value });

    public bool Has<T>(string? name = null) => Find(new BindingKey(typeof(T), name)) is not null;

    public T Get<T>(string? name = null)
    {
        var made = new List<object>();
        return (T)Complete(Resolve(new BindingKey(typeof(T), name), asker: null, made), made);
    }

    /// <summary>Builds and injects a class that need not be bound.</summary>
    public T Create<T>() where T : class => (T)Create(typeof(T));

    public object Create(Type type)
    {
        var made = new List<object>();
        return Complete(Build(type, null, made), made);
    }

    /// <summary>Fills the [Inject] properties of an object made elsewhere and runs its [PostConstruct] methods.</summary>
    public void Inject(object target)
    {
        var made = new List<object>();
        Complete(Fill(target, made), made);
    }

    /// <summary>Injects all the objects before the first of their hooks runs.</summary>
    internal void InjectAll(IEnumerable<object> targets)
    {
        var made = new List<object>();
        foreach (var target in targets)
            Fill(target, made);
        Complete(made, made);
    }

    /// <summary>What the services, and the other classes named, would ask for in vain. Nothing is built.</summary>
    internal IEnumerable<string> FindMissing(IEnumerable<Type> others) =>
        from type in bindings.Values.Where(binding => binding.Instance is null).Select(binding => binding.Implementation).Union(others)
        let plan = InjectionPlan.Of(type)
        from key in plan.Parameters.Concat(plan.Properties.Select(property => property.Key))
        where Find(key) is null
        select $"{type.Name} needs {key}";

    internal void DisposeSingletons()
    {
        for (var i = disposables.Count - 1; i >= 0; i--)
            disposables[i].Dispose();
        disposables.Clear();
    }

    /// <summary>Runs the hooks of what was <paramref name="made"/> for <paramref name="result"/> only when the whole graph stands, those of dependencies first.</summary>
    private static object Complete(object result, List<object> made)
    {
        foreach (var instance in made)
        {
            foreach (var hook in InjectionPlan.Of(instance.GetType()).Hooks)
                hook.Invoke(instance, Unwrapped, null, null, null);
        }
        return result;
    }

    private void Bind<TService>(string? name, Binding binding) => binding.Owner.bindings[new(typeof(TService), name)] = binding;

    private Binding? Find(BindingKey key) =>
        bindings.GetValueOrDefault(key) ?? (core.bindings.GetValueOrDefault(key) is { IsShared: true } shared ? shared : null);

    private object Resolve(BindingKey key, Type? asker, List<object> made)
    {
        var binding = Find(key)
            ?? throw new InvalidOperationException($"Nothing is bound to {key}{(asker is null ? "" : $", which {asker.Name} needs")}.");
        return binding.Instance ?? binding.Owner.Build(binding.Implementation, binding.IsSingle ? binding : null, made);
    }

    private object Build(Type type, Binding? keeper, List<object> made)
    {
        RuntimeHelpers.EnsureSufficientExecutionStack();
        var plan = InjectionPlan.Of(type);
        var constructor = plan.Constructor ?? throw new InvalidOperationException($"{type.Name} has no public constructor.");
        var instance = RuntimeHelpers.GetUninitializedObject(type);
        keeper?.Instance = instance;
        try
        {
            constructor.Invoke(instance, Unwrapped, null, Arguments(plan.Parameters, type, made), null);
            Fill(instance, made);
        }
        catch
        {
            keeper?.Instance = null;
            throw;
        }
        if (keeper is not null && instance is IDisposable disposable)
            disposables.Add(disposable);
        return instance;
    }

    private object?[] Arguments(BindingKey[] parameters, Type asker, List<object> made)
    {
        if (parameters.Length == 0)
            return [];
        var arguments = new object?[parameters.Length];
        for (var i = 0; i < parameters.Length; i++)
            arguments[i] = Resolve(parameters[i], asker, made);
        return arguments;
    }

    private object Fill(object target, List<object> made)
    {
        foreach (var (property, key) in InjectionPlan.Of(target.GetType()).Properties)
            property.SetValue(target, Resolve(key, target.GetType(), made));
        made.Add(target);
        return target;
    }

    private sealed record Binding(Injector Owner, Type Implementation, bool IsSingle, bool IsShared = false)
    {
        public object? Instance { get; set; }
    }
}

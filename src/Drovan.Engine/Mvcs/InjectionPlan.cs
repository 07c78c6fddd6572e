using System.Collections.Concurrent;
using System.Reflection;

namespace Drovan.Engine.Mvcs;

/// <summary>Marks a property to be filled from the bindings; on a property or a constructor parameter it can name the binding.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Parameter)]
public sealed class InjectAttribute(string? name = null) : Attribute
{
    public string? Name => name;
}

/// <summary>Marks a parameterless method that runs once the object, and everything made along with it, has been injected.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class PostConstructAttribute : Attribute;

internal readonly record struct BindingKey(Type Type, string? Name)
{
    public override string ToString() => Name is null ? Type.Name : $"{Type.Name} \"{Name}\"";
}

/// <summary>What reflection has to say about one type, looked up once.</summary>
internal sealed class InjectionPlan
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly ConcurrentDictionary<Type, InjectionPlan> Plans = new();

    private InjectionPlan(Type type)
    {
        Constructor = type.GetConstructors().MaxBy(constructor => constructor.GetParameters().Length);
        Parameters =
        [
            .. (Constructor?.GetParameters() ?? []).Select(parameter =>
                new BindingKey(parameter.ParameterType, parameter.GetCustomAttribute<InjectAttribute>()?.Name)),
        ];

        var lineage = Lineage(type).ToArray();
        Properties =
        [
            .. from property in lineage.SelectMany(level => level.GetProperties(Declared))
               let mark = property.GetCustomAttribute<InjectAttribute>()
               where mark is not null
               select (property, new BindingKey(property.PropertyType, mark.Name)),
        ];
        Hooks =
        [
            .. lineage.SelectMany(level => level.GetMethods(Declared))
                .Where(method => method.IsDefined(typeof(PostConstructAttribute)))
                .DistinctBy(method => method.GetBaseDefinition()),
        ];
    }

    /// <summary>The public constructor with the most parameters.</summary>
    public ConstructorInfo? Constructor { get; }

    public BindingKey[] Parameters { get; }

    public (PropertyInfo Property, BindingKey Key)[] Properties { get; }

    /// <summary>Those of base classes come first.</summary>
    public MethodInfo[] Hooks { get; }

    public static InjectionPlan Of(Type type) => Plans.GetOrAdd(type, static type => new InjectionPlan(type));

    private static IEnumerable<Type> Lineage(Type? type) => type is null ? [] : Lineage(type.BaseType).Append(type);
}

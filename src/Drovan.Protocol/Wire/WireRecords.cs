using System.Collections;
using System.Collections.Concurrent;
using System.Collections.Frozen;
using System.Reflection;

namespace Drovan.Protocol;

/// <summary>Puts a public property of a record on the wire, under a case-sensitive key.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class WireConvert(string alias) : Attribute
{
    public string Alias { get; } = alias;

    /// <summary>An unset value still goes out, as an empty entry, where a peer is used to finding the key; otherwise it is left out.</summary>
    public bool WritesNull { get; init; }
}

/// <summary>
/// Turns records into <see cref="WireObject"/>s and back. Only bool, int, long, float, double, text, a <c>List</c> of one of
/// those, and a <c>List</c> of records that have keyed properties of their own travel; a property of any other kind is ignored
/// even when it has a key.
/// </summary>
public static class WireRecords
{
    private static readonly FrozenDictionary<Type, Reader> Readers = new Dictionary<Type, Reader>
    {
        [typeof(bool)] = (value, key) => WireValue.As<bool>(value, key),
        [typeof(int)] = (value, key) => WireValue.As<int>(value, key),
        [typeof(long)] = (value, key) => WireValue.As<long>(value, key),
        [typeof(float)] = (value, _) => value is int whole ? (float)whole : Narrow(value) as float?,
        [typeof(double)] = (value, key) => value is int whole ? whole : WireValue.As<double>(value, key),
        [typeof(string)] = WireValue.As<string>,
        [typeof(List<bool>)] = ListOf<bool>(item => item),
        [typeof(List<int>)] = ListOf<int>(item => item),
        [typeof(List<long>)] = ListOf<long>(item => item),
        [typeof(List<float>)] = ListOf<float>(Narrow),
        [typeof(List<double>)] = ListOf<double>(item => item),
        [typeof(List<string>)] = ListOf<string>(item => item as string ?? WireValue.As<WireObject>(item, "array element")?.ToJson()),
    }.ToFrozenDictionary();

    private static readonly ConcurrentDictionary<Type, Field[]> Fields = new();

    /// <summary>Converts an entry to a property's kind; null leaves the property as it is.</summary>
    private delegate object? Reader(object value, string key);

    public static WireObject Write(object? record)
    {
        var result = new WireObject();
        foreach (var field in record is null ? [] : FieldsOf(record.GetType()))
        {
            if (field.Property.GetValue(record) is { } value)
                result[field.Key] = field.IsNested ? ((IEnumerable)value).Cast<object>().Select(Write) : value;
            else if (field.WritesNull)
                result[field.Key] = null;
        }

        return result;
    }

    /// <summary>Absent and null entries leave their properties unchanged; an entry of the wrong kind throws.</summary>
    public static T Fill<T>(T record, WireObject? source)
        where T : class
    {
        foreach (var field in FieldsOf(record.GetType()))
        {
            if (source?[field.Key] is { } entry && field.Read(entry, field.Key) is { } value)
                field.Property.SetValue(record, value);
        }

        return record;
    }

    /// <summary>A new record, filled from the object as <see cref="Fill{T}"/> does.</summary>
    public static T Read<T>(WireObject? source)
        where T : class, new() => Fill(new T(), source);

    /// <summary>In the order of declaration, a base class's before those of the classes made from it.</summary>
    private static Field[] FieldsOf(Type type) => Fields.GetOrAdd(type, static type =>
    [
        .. from property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance).OrderBy(property => Depth(property.DeclaringType))
           let wire = property.GetCustomAttribute<WireConvert>()
           let nested = NestedRecordOf(property.PropertyType)
           where wire is not null && (Readers.ContainsKey(property.PropertyType) || nested is not null)
           select nested is null
               ? new Field(wire.Alias, property, Readers[property.PropertyType], wire.WritesNull)
               : new Field(wire.Alias, property, ListOfRecords(nested), wire.WritesNull, IsNested: true),
    ]);

    /// <summary>The record kind of a <c>List</c> of records that can be made empty and have keyed properties; null for any other kind.</summary>
    private static Type? NestedRecordOf(Type kind) =>
        kind.IsGenericType && kind.GetGenericTypeDefinition() == typeof(List<>) && kind.GetGenericArguments()[0] is { IsClass: true } item
        && item != typeof(string) && item.GetConstructor(Type.EmptyTypes) is not null && FieldsOf(item).Length > 0
            ? item
            : null;

    /// <summary>Each element must be an object; it fills a new record as <see cref="Fill{T}"/> does.</summary>
    private static Reader ListOfRecords(Type item) => (value, key) =>
    {
        var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(item))!;
        foreach (var element in WireValue.As<WireArray>(value, key) ?? [])
        {
            var source = WireValue.As<WireObject>(element, key) ?? throw new WireFormatException($"'{key}' holds an empty element.");
            list.Add(Fill(Activator.CreateInstance(item)!, source));
        }

        return list;
    };

    private static int Depth(Type? type) => type?.BaseType is { } parent ? 1 + Depth(parent) : 0;

    private static object? Narrow(object? value) => value is double wide ? (float)wide : value;

    private static Reader ListOf<T>(Func<object?, object?> convert) => (value, key) =>
        value is WireArray mixed ? mixed.Select(convert).OfType<T>().ToList() : WireValue.As<T[]>(value, key)?.ToList();

    private sealed record Field(string Key, PropertyInfo Property, Reader Read, bool WritesNull, bool IsNested = false);
}

namespace Drovan.Client.Kernel;

internal interface IConfigDefinition
{
    IConfigDefinition AddField(IConfigField field);

    IConfigField? GetField(int index);

    IConfigField? GetField(string fieldName);

    List<IConfigField> GetFields();
}

/// <summary>An ordered list of fields. They are held by reference, so two definitions can share one.</summary>
internal sealed class ConfigDefinition : IConfigDefinition
{
    private readonly List<IConfigField> fields = [];

    public IConfigDefinition AddField(IConfigField field)
    {
        fields.Add(field);
        return this;
    }

    public IConfigField? GetField(int index) => fields.ElementAtOrDefault(index);

    public IConfigField? GetField(string fieldName) => fields.Find(field => field.Name == fieldName);

    public List<IConfigField> GetFields() => fields;
}

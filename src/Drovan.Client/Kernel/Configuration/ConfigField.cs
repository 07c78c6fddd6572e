namespace Drovan.Client.Kernel;

/// <summary>One possible answer in a configuration. Options compare by name.</summary>
internal interface IConfigOption
{
    string Name { get; }
}

internal interface IConfigField
{
    string Name { get; }

    IConfigField AddOption(IConfigOption option);

    IConfigOption? GetOption(int index);

    IConfigOption? GetDefaultOption();

    IConfigOption? GetOption(string modeName);

    List<IConfigOption> GetOptions();

    int CountOptions();

    bool IsEmpty();
}

/// <summary>One question of a configuration: ordered options, the first of which is the default. A subclass adds only the name.</summary>
internal abstract class ConfigField : IConfigField
{
    private readonly List<IConfigOption> modes = [];

    public abstract string Name { get; }

    public IConfigField AddOption(IConfigOption option)
    {
        modes.Add(option);
        return this;
    }

    public IConfigOption? GetOption(int index) => modes.ElementAtOrDefault(index);

    public IConfigOption? GetDefaultOption() => GetOption(0);

    public IConfigOption? GetOption(string modeName) => modes.Find(option => option.Name == modeName);

    public List<IConfigOption> GetOptions() => modes;

    public int CountOptions() => modes.Count;

    public bool IsEmpty() => modes.Count == 0;
}

namespace Drovan.Client.Shell;

/// <summary>Texts that are kept between runs, by key.</summary>
internal interface LocalStoreDriver
{
    void Persist(string key, string value);

    /// <summary>The empty text when the key has no value.</summary>
    string Get(string key);

    void Delete(string key);

    bool Exists(string key);

    /// <summary>The key's latest change could not be written, so it lasts only until the game is closed.</summary>
    bool IsUnsaved(string key);
}

/// <summary>Keeps the texts in the profile's preferences.</summary>
internal sealed class EngineLocalStoreDriver(GameHost host) : LocalStoreDriver
{
    public void Persist(string key, string value) => host.Preferences.Set(key, value);

    public string Get(string key) => host.Preferences.Get(key);

    public void Delete(string key) => host.Preferences.Delete(key);

    public bool Exists(string key) => host.Preferences.Has(key);

    public bool IsUnsaved(string key) => host.Preferences.IsUnsaved(key);
}

/// <summary>Keeps nothing: a web page has no store of its own.</summary>
internal sealed class WebLocalStoreDriver : LocalStoreDriver
{
    public void Persist(string key, string value) { }

    public string Get(string key) => "";

    public void Delete(string key) { }

    public bool Exists(string key) => false;

    /// <summary>A page is known to keep nothing, so there is no failure to speak of.</summary>
    public bool IsUnsaved(string key) => false;
}

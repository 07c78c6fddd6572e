using Drovan.Engine.Assets;

namespace Drovan.Pack.Packing;

/// <summary>The assets of one package.</summary>
internal sealed class PackageContent(string name) : ContentTable(name)
{
    /// <summary>The atlas of that name, made at first use.</summary>
    public AtlasContent Atlas(string name) => Table(name + AssetCodec.AtlasExtension, () => new AtlasContent(name));

    /// <summary>The sound bank of that name, made at first use.</summary>
    public SoundBankContent SoundBank(string name) => Table(name + AssetCodec.SoundBankExtension, () => new SoundBankContent(name));

    public void Add(string name, Picture picture) => AddPicture(name + AssetCodec.PictureExtension, picture);

    public void Add(string name, Sound sound) => AddSound(name + AssetCodec.SoundExtension, sound);

    /// <summary>A file as it is, such as a font. The path ends in the file's extension.</summary>
    public void AddFile(string path, string file) => AddEntry(path, _ => File.ReadAllBytes(file));

    protected override byte[] Join(Entry[] entries) => PackageFormat.Write(entries);
}

/// <summary>The pictures of one atlas.</summary>
internal sealed class AtlasContent(string name) : ContentTable(name)
{
    public void Add(string name, Picture picture) => AddPicture(name, picture);
}

/// <summary>The clips of one sound bank. Each group keeps the order in which its clips were added.</summary>
internal sealed class SoundBankContent(string name) : ContentTable(name)
{
    /// <param name="name">Sounds are stopped by name, so it should be unique in the game.</param>
    public void Add(string group, string name, Sound sound) => AddSound($"{group}/{name}", sound);
}

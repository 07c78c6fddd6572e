/*
 * Collects named encoders and runs them only in Encode. A nested table is an entry whose encoder
 * is its own Encode, so encoding a package also encodes its atlases and sound banks, and Join
 * packs the results at each level. Adding must be finished before encoding starts, since the
 * entries are then read from several threads.
 */
using Drovan.Engine.Assets;

namespace Drovan.Pack.Packing;

/// <summary>Named entries that are declared first and then encoded all at once, in parallel.</summary>
internal abstract class ContentTable(string name)
{
    /// <summary>
    /// Keeps the order of declaration, which the index in Encode carries over to the output
    /// whichever entry finishes first.
    /// </summary>
    private readonly OrderedDictionary<string, Func<SvgCache, byte[]>> encoders = [];
    private readonly Dictionary<string, ContentTable> tables = [];

    public string Name { get; } = name;

    public byte[] Encode(SvgCache svg)
    {
        var entries = new Entry[encoders.Count];
        Parallel.For(0, entries.Length, index =>
        {
            var (entry, encode) = encoders.GetAt(index);
            // An AggregateException comes from a nested table whose errors already name their
            // entries, so it passes unchanged.
            try
            {
                entries[index] = new Entry(entry, encode(svg));
            }
            catch (Exception error) when (error is not AggregateException)
            {
                throw new ContentException($"\"{entry}\" of \"{Name}\": {error.Message}");
            }
        });
        return Join(entries);
    }

    protected virtual byte[] Join(Entry[] entries) => EntryTable.Write(entries);

    protected void AddPicture(string entry, Picture picture) => AddEntry(entry, svg =>
        AssetCodec.EncodePicture(picture.Record(svg), picture.Width, picture.Height, picture.Border));

    protected void AddSound(string entry, Sound sound) => AddEntry(entry, _ => AssetCodec.EncodeSound(sound.Render()));

    protected void AddEntry(string entry, Func<SvgCache, byte[]> encode)
    {
        if (!encoders.TryAdd(entry, encode))
            throw new ContentException($"\"{entry}\" is added to \"{Name}\" twice.");
    }

    protected T Table<T>(string entry, Func<T> create) where T : ContentTable
    {
        if (!tables.TryGetValue(entry, out var table))
        {
            // Later calls get this same table, so several sources can add to it.
            tables[entry] = table = create();
            AddEntry(entry, table.Encode);
        }
        return (T)table;
    }
}

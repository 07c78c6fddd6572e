/*
 * Turns the expanded bytes of an asset into the object that the game uses, and encodes pictures
 * and sounds into the same layouts. Decode picks the decoder by extension; atlases and sound banks
 * are entry tables whose blocks go through the picture and sound decoders in turn. Each encoder
 * must stay in step with its decoder, and both sound directions share Predict.
 */
using System.Text;
using Drovan.Engine.Audio;
using Drovan.Engine.Rendering;
using SkiaSharp;

namespace Drovan.Engine.Assets;

/// <summary>How each kind of asset is stored. The extension of an asset's path tells its kind; any other is text.</summary>
internal static class AssetCodec
{
    public const string AtlasExtension = ".atlas";
    public const string PictureExtension = ".picture";
    public const string SoundExtension = ".sound";
    public const string SoundBankExtension = ".sounds";
    public const string FontExtension = ".ttf";

    public static object Decode(string path, byte[] bytes)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        return Path.GetExtension(path) switch
        {
            AtlasExtension => DecodeAtlas(name, bytes),
            PictureExtension => DecodePicture(name, bytes),
            SoundExtension => DecodeSound(name, bytes),
            SoundBankExtension => DecodeSoundBank(name, bytes),
            FontExtension => new FontFace(bytes),
            _ => Encoding.UTF8.GetString(bytes),
        };
    }

    /// <param name="drawing">A serialized <see cref="SKPicture"/>.</param>
    public static byte[] EncodePicture(byte[] drawing, float width, float height, Insets border)
    {
        // Six floats and then the drawing, with no length stored: DecodePicture reads the floats
        // in this order and takes the rest as the drawing.
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        foreach (var measure in (float[])[width, height, border.Left, border.Top, border.Right, border.Bottom])
            writer.Write(measure);
        writer.Write(drawing);
        return stream.ToArray();
    }

    /// <summary>
    /// Stores how far each sample is from a straight line through the two before it, low bytes apart from high bytes:
    /// smooth sound then compresses well, and without loss.
    /// </summary>
    public static byte[] EncodeSound(ReadOnlySpan<short> samples)
    {
        var bytes = new byte[samples.Length * 2];
        for (var i = 0; i < samples.Length; i++)
        {
            // The prediction can leave the 16-bit range, but the casts here and in DecodeSound
            // wrap alike, so the sample comes back exactly.
            var miss = (short)(samples[i] - Predict(samples, i));
            // Moves the sign to the lowest bit, so small misses of either sign have a high byte of
            // zero. After 100 and 110 the prediction is 120; a sample of 117 misses by -3, which
            // folds to 5.
            var folded = (miss << 1) ^ (miss >> 15);
            bytes[i] = (byte)folded;
            bytes[samples.Length + i] = (byte)(folded >> 8);
        }
        return bytes;
    }

    private static AudioClip DecodeSound(string name, ArraySegment<byte> bytes)
    {
        var samples = new short[bytes.Count / 2];
        for (var i = 0; i < samples.Length; i++)
        {
            var folded = bytes[i] | (bytes[samples.Length + i] << 8);
            // Undoes the folding, 5 to -3, and adds the prediction. This must run in order,
            // because Predict reads the two samples just restored.
            samples[i] = (short)(Predict(samples, i) + ((folded >> 1) ^ -(folded & 1)));
        }
        return new AudioClip(name, samples);
    }

    private static int Predict(ReadOnlySpan<short> samples, int index) => index < 2 ? 0 : 2 * samples[index - 1] - samples[index - 2];

    /// <summary>The entries of a bank are named "group/clip".</summary>
    private static SoundBank DecodeSoundBank(string name, byte[] bytes) => new(name, EntryTable.Read(bytes).ToLookup(
        clip => clip.Name.Split('/')[0],
        clip => DecodeSound(Path.GetFileName(clip.Name), clip.Bytes)));

    private static Atlas DecodeAtlas(string name, byte[] bytes)
    {
        var pictures = EntryTable.Read(bytes).ToDictionary(picture => picture.Name, picture => picture.Bytes);
        // No picture is decoded here: the atlas gets the names and a function that decodes one on
        // request from its slice of these bytes.
        return new Atlas(name, pictures.Keys, picture => DecodePicture(picture, pictures[picture]));
    }

    private static Artwork DecodePicture(string name, ArraySegment<byte> bytes)
    {
        using var reader = new BinaryReader(bytes.AsStream());
        var (width, height) = (reader.ReadSingle(), reader.ReadSingle());
        var border = new Insets(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
        // The six floats leave the stream at 24, counted from the start of the segment just as
        // AsSpan counts.
        var drawing = SKPicture.Deserialize(bytes.AsSpan((int)reader.BaseStream.Position))
            ?? throw new InvalidDataException($"The picture \"{name}\" is damaged.");
        return new Artwork(name, drawing, width, height, border);
    }
}

/*
 * Copies the font files of the title, body and digits typefaces into the built-in content, each
 * named after its typeface.
 */
using Drovan.Engine.Assets;

namespace Drovan.Pack.Art;

/// <summary>The three fonts, packed as they are.</summary>
internal sealed class Fonts : IContentSource
{
    public void AddTo(Catalogue catalogue)
    {
        foreach (var font in (Typeface[])[Typeface.Title, Typeface.Body, Typeface.Digits])
            catalogue.BuiltIn.AddFile($"fonts/{font.Name}{AssetCodec.FontExtension}", font.File);
    }
}

/*
 * Loads the shipped templates, pictures and sounds by name and lists those that fail. Each asset
 * is wrapped in its own ContentCheck.Try, so an exception from one is recorded as a fault and the
 * next is still checked.
 */
using SkiaSharp;

namespace ChalkDays.Harness;

/// <summary>Every template builds, with all its required fields and known texts.</summary>
public sealed class TemplateRule : IContentRule
{
    public void Check(ContentCheck check)
    {
        foreach (var bundle in new[] { check.Content.Shipped("prefabs")!, check.Content.Resources! })
        {
            // Only this exact name is left out; a template added beside it is checked.
            foreach (string name in bundle.NamesOf<Template>().Where(name => name != "kit/styles"))
            {
                check.Try(name, () => Verify(check, bundle.Load<Template>(name)!));
            }
        }
    }

    private static void Verify(ContentCheck check, Template template)
    {
        // One with parameters is checked where it is used.
        foreach (var (where, id) in template.HasParameters ? [] : template.Verify())
        {
            check.Text(where, id);
        }
    }
}

/// <summary>Every picture finds its parts and paints something.</summary>
public sealed class PictureRule : IContentRule
{
    public void Check(ContentCheck check)
    {
        var textures = check.Content.Shipped("textures")!;
        // A whole folder name must match: "parts/a" is passed over, "spareparts/a" is not.
        foreach (string name in textures.NamesOf<Sprite>().Where(name => !name.Split('/').Contains("parts")))
        {
            check.Try($"textures/{name}.svg", () =>
            {
                using var image = textures.Load<Sprite>(name)!.Rasterise(48, 48);
                using var pixels = SKBitmap.FromImage(image);
                // One non-zero byte in any channel counts as paint, so a faint mark passes.
                check.That(pixels.GetPixelSpan().ContainsAnyExcept((byte)0), $"textures/{name}.svg", "the picture is blank");
            });
        }
    }
}

/// <summary>Every sound that the game names can be decoded.</summary>
public sealed class SoundRule : IContentRule
{
    public void Check(ContentCheck check)
    {
        foreach (string name in Enum.GetNames<SoundName>())
        {
            string file = $"sounds/{name}.ogg";
            // A missing clip gives null, and null > 0 is false, so it is reported like an empty
            // one.
            check.Try(
                file,
                () => check.That(check.Content.Shipped("sounds")!.Load<AudioClip>(name)?.Length > 0, file, "there is no sound"));
        }
    }
}

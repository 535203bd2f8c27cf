/*
 * Inlines the parts that an SVG takes from other SVG files. Compose parses the picture and runs
 * Link over its tree; Link hands each href and url(...) to Resolve, which copies the part into a
 * shared defs element and calls Link on that copy, so borrowing may go on to any depth. Parsed
 * files stay in _partsByFile from one Compose to the next, while the record of what has been
 * copied belongs to a single call.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace ChalkDays.Engine;

/// <summary>
/// Makes one self-contained SVG out of a picture that borrows from other files with
/// <c>&lt;use href="../parts/pupil.svg#head"/&gt;</c>.
/// </summary>
/// <param name="read">Gives the text of a file by its path with forward slashes, or null when there is none.</param>
public sealed partial class SvgComposer(Func<string, string?> read)
{
    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";
    private static readonly XName LegacyHref = XName.Get("href", "http://www.w3.org/1999/xlink");

    private readonly Dictionary<string, Dictionary<string, XElement>> _partsByFile = [];

    /// <summary>The picture at <paramref name="path"/> with every borrowed part copied into it.</summary>
    /// <exception cref="InvalidDataException">A file or a part is missing.</exception>
    public XElement Compose(string path)
    {
        var root = Parse(path);
        var borrowed = new XElement(Svg + "defs");
        var seen = new HashSet<string>();
        var ownIds = root.Descendants().Select(IdOf).ToHashSet();
        Link(root, path);
        root.AddFirst(borrowed);
        return root;

        void Link(XElement tree, string file)
        {
            foreach (var element in tree.DescendantsAndSelf().ToList())
            {
                // A list of its own, since the loop removes and adds attributes on the element
                // that it walks.
                foreach (var attribute in element.Attributes().ToList())
                {
                    if (attribute.Name == "href" || attribute.Name == LegacyHref)
                    {
                        attribute.Remove();
                        element.SetAttributeValue(LegacyHref, "#" + Resolve(attribute.Value, file));
                    }
                    else if (attribute.Value.Contains("url(", StringComparison.Ordinal))
                    {
                        attribute.Value = UrlReference().Replace(
                            attribute.Value, match => $"url(#{Resolve(match.Groups[1].Value, file)})");
                    }
                }
            }
        }

        string Resolve(string reference, string file)
        {
            // "#head" splits into an empty target, which means the same file, and "head". A
            // reference with no # or with two of them throws.
            if (reference.Split('#') is not [var target, var id])
            {
                throw new InvalidDataException($"{file}: \"{reference}\" names no part");
            }

            string source = target.Length == 0 ? file : Beside(file, target);
            // The picture's own parts keep their ids and are not copied, even when a borrowed part
            // refers back to them.
            if (source == path && ownIds.Contains(id))
            {
                return id;
            }

            // From pictures/face.svg, "../parts/pupil.svg#head" gives the source parts/pupil.svg
            // and the alias parts_pupil_svg_head.
            string alias = $"{source.Replace('/', '_').Replace('.', '_')}_{id}";
            // Recorded before the part is linked, so a second use shares the first copy, and parts
            // that refer to each other do not recurse for ever.
            if (seen.Add(alias))
            {
                if (!PartsOf(source).TryGetValue(id, out var part))
                {
                    throw new InvalidDataException($"{file}: {source} has no part \"{id}\"");
                }

                // The parser takes a part that is itself a <use> for a loop when it is used twice.
                var copy = part.Name.LocalName == "use" ? new XElement(Svg + "g", new XElement(part)) : new XElement(part);
                // Inner ids could clash with the picture's. A reference to one still works, as
                // Link then borrows that element under its own alias.
                copy.Descendants().Attributes("id").Remove();
                copy.SetAttributeValue("id", alias);
                // The copy has no parent yet, so Add takes this very element, and what Link
                // changes next shows in the result.
                borrowed.Add(copy);
                Link(copy, source);
            }

            return alias;
        }
    }

    private static string? IdOf(XElement element) => (string?)element.Attribute("id");

    private static string Beside(string file, string relative)
    {
        var segments = file.Split('/').SkipLast(1).ToList();
        foreach (string segment in relative.Split('/'))
        {
            if (segment == ".." && segments.Count > 0)
            {
                segments.RemoveAt(segments.Count - 1);
            }
            else if (segment != ".")
            {
                segments.Add(segment);
            }
        }

        return string.Join('/', segments);
    }

    [GeneratedRegex(@"url\(([^)]+)\)")]
    private static partial Regex UrlReference();

    private XElement Parse(string path) => XElement.Parse(read(path) ?? throw new InvalidDataException($"{path}: no such file"));

    private Dictionary<string, XElement> PartsOf(string file)
    {
        if (!_partsByFile.TryGetValue(file, out var parts))
        {
            // The first element wins when an id occurs twice; ToDictionary alone would throw.
            parts = Parse(file).Descendants().Where(e => IdOf(e) is not null).DistinctBy(IdOf).ToDictionary(e => IdOf(e)!);
            _partsByFile[file] = parts;
        }

        return parts;
    }
}

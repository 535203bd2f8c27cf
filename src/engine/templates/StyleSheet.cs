/*
 * Looks up named Style and Color elements directly under the source's root, and answers null when
 * there is no source or no match.
 */
using System.Xml.Linq;

namespace ChalkDays.Engine;

/// <summary>The named colours and the named sets of attributes that all templates share.</summary>
internal sealed class StyleSheet(Template? source)
{
    public const string AssetName = "kit/styles";

    public IEnumerable<(string Name, string Value)>? Style(string name) => Find("Style", name)?.Attributes()
        .Where(attribute => attribute.Name != "name")
        .Select(attribute => (attribute.Name.LocalName, attribute.Value));

    public string? Color(string name) => (string?)Find("Color", name)?.Attribute("value");

    /// <summary>
    /// Names match exactly, and the first of two equal ones wins.
    /// </summary>
    private XElement? Find(string kind, string name) =>
        source?.Root.Elements(kind).FirstOrDefault(element => (string?)element.Attribute("name") == name);
}

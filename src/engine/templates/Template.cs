using System.Xml;
using System.Xml.Linq;

namespace ChalkDays.Engine;

/// <summary>An XML description of a subtree. docs/content.md gives the grammar.</summary>
public sealed class Template
{
    private Template(string file, XElement root)
    {
        File = file;
        Root = root;
    }

    public string File { get; }

    public string Name => Path.GetFileNameWithoutExtension(File);

    /// <summary>It has parameters, so it is meant to be used by other templates.</summary>
    public bool HasParameters => Root.Name == "Template";

    internal XElement Root { get; }

    /// <exception cref="TemplateException">The text is no XML.</exception>
    public static Template Parse(string file, string xml)
    {
        try
        {
            return new(file, XElement.Parse(xml, LoadOptions.SetLineInfo));
        }
        catch (XmlException error)
        {
            throw new TemplateException($"{file}:{error.LineNumber}", error.Message);
        }
    }

    /// <summary>
    /// Makes the subtree. All its fields are set first; then its creation hooks run, and then its enable hooks.
    /// </summary>
    /// <param name="parent">Where it goes; the top level by default.</param>
    /// <param name="active">Overrides the root's own switch.</param>
    /// <exception cref="TemplateException">The template is faulty; nothing has entered the scene.</exception>
    public Node Instantiate(Node? parent = null, bool? active = null) => new TemplateBuilder().Build(this).Awaken(parent, active);

    /// <summary>Builds the subtree without running any hook, and gives the text IDs that it names with their places.</summary>
    /// <exception cref="TemplateException">The template is faulty.</exception>
    public IReadOnlyList<(string Where, string TextId)> Verify()
    {
        var builder = new TemplateBuilder();
        builder.Build(this);
        return builder.TextIds;
    }

    /// <summary>Every attribute of the file as it is written, with its place.</summary>
    public IEnumerable<(string Where, string Name, string Value)> Attributes() =>
        Root.DescendantsAndSelf().SelectMany(element => element.Attributes())
            .Select(attribute => ($"{File}:{((IXmlLineInfo)attribute).LineNumber}", attribute.Name.LocalName, attribute.Value));

    public override string ToString() => File;
}

using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace ChalkDays.Engine;

/// <summary>One use of a template: its parameters, and the nodes that it declares itself.</summary>
internal sealed record TemplateScope(Template Template, IReadOnlyDictionary<string, string> Values, HashSet<Node> Declared);

/// <summary>An element as one use of its template sees it, with the parameters filled in.</summary>
internal sealed partial record TemplateElement(XElement Xml, TemplateScope Scope)
{
    public string Name => Xml.Name.LocalName;

    public string Where => $"{Scope.Template.File}:{((IXmlLineInfo)Xml).LineNumber}";

    /// <summary>The child elements whose "if" and "unless" let them in.</summary>
    public IEnumerable<TemplateElement> Children => Xml.Elements()
        .Select(child => this with { Xml = child })
        .Where(child => child["if"] is not ("" or "false") && child["unless"] is null or "" or "false");

    /// <summary>The attributes of the element's style, and then its own.</summary>
    public IEnumerable<(string Name, string Value)> Attributes
    {
        get
        {
            var style = this["style"] is { } name
                ? ContentStore.Current.Styles.Style(name) ?? throw Fault($"no style \"{name}\"")
                : [];
            return style.Concat(Xml.Attributes()
                .Where(attribute => attribute.Name.LocalName is not ("if" or "unless" or "style"))
                .Select(attribute => (attribute.Name.LocalName, Expand(attribute.Value))));
        }
    }

    public string? this[string attribute] => Xml.Attribute(attribute) is { } found ? Expand(found.Value) : null;

    public string Required(string attribute) => this[attribute] ?? throw Fault($"<{Name}> needs \"{attribute}\"");

    public TemplateElement With(params (string Name, string Value)[] values)
    {
        var all = new Dictionary<string, string>(Scope.Values);
        Array.ForEach(values, value => all[value.Name] = value.Value);
        return this with { Scope = Scope with { Values = all } };
    }

    public TemplateException Fault(string text) => new(Where, text);

    /// <summary>Runs a step of the build, and gives its failure this element's file and line.</summary>
    public T Blame<T>(Func<T> step)
    {
        try
        {
            return step();
        }
        catch (Exception error) when (error is not TemplateException)
        {
            throw Fault(error.GetBaseException().Message);
        }
    }

    public void Blame(Action step) => Blame(() =>
    {
        step();
        return 0;
    });

    [GeneratedRegex(@"\$(?:\{(?<name>\w+)\}|(?<name>[A-Za-z]+))")]
    private static partial Regex Parameter();

    private string Expand(string text) => Parameter().Replace(
        text, match => Scope.Values.GetValueOrDefault(match.Groups["name"].Value) ?? throw Fault($"no parameter {match.Value}"));
}

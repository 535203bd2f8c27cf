using System.Reflection;

namespace ChalkDays.Engine;

/// <summary>
/// Finds what "#Name" means: the nearest node of that name, looking ever further out from the node that refers to it,
/// and at the same file's nodes first.
/// </summary>
internal readonly struct TemplateReferences(Node origin, TemplateScope scope)
{
    /// <summary>The nodes, or the components of <paramref name="type"/>, of references such as "#A #B/C #Seat*".</summary>
    public List<object> Resolve(Type type, string references)
    {
        var found = new List<object>();
        foreach (string reference in TemplateValues.Words(references))
        {
            found.AddRange(Nodes(reference).Select(node => type == typeof(Node)
                ? (object)node
                : node.Components.FirstOrDefault(type.IsInstanceOfType)
                    ?? throw new InvalidDataException($"{reference} has no {type.Name}")));
        }

        return found;
    }

    /// <summary>Reads "#Node:Component.Method". Without a node's name it is the nearest such component from here up.</summary>
    public WiredCall Call(string text)
    {
        if (text.Split(':') is not [var reference, var call] || call.Split('.') is not [var component, var method])
        {
            throw new InvalidDataException($"\"{text}\" is not of the form #Node:Component.Method");
        }

        var target = (reference == "#" ? Outwards() : Nodes(reference))
            .SelectMany(node => node.Components)
            .FirstOrDefault(candidate => candidate.GetType().Name == component);
        var info = target?.GetType().GetMethod(method, BindingFlags.Instance | BindingFlags.Public, []);
        return info is null ? throw new InvalidDataException($"there is nothing to call at {text}") : new(target!, info);
    }

    public List<Node> Nodes(string reference)
    {
        if (reference is not ['#', .. var path])
        {
            throw new InvalidDataException($"\"{reference}\" is no reference: write #{reference}");
        }

        string[] names = path.Split('/');
        var declared = scope.Declared;
        var nodes = names[0].Length == 0 ? [origin] : Nearest(names[0], declared.Contains) ?? Nearest(names[0], _ => true) ?? [];
        foreach (string name in names.Skip(1))
        {
            nodes = [.. nodes.SelectMany(node => Matches(node, name, other => other != node))];
        }

        return nodes.Count > 0 ? nodes : throw new InvalidDataException($"there is no node {reference}");
    }

    private static IEnumerable<Node> Matches(Node top, string name, Func<Node, bool> eligible)
    {
        var nodes = top.Subtree(includeInactive: true).Where(eligible);
        return name is [.. var prefix, '*']
            ? nodes.Where(node => node.Name.StartsWith(prefix, StringComparison.Ordinal))
            : nodes.Where(node => node.Name == name).Take(1);
    }

    private List<Node>? Nearest(string name, Func<Node, bool> eligible) =>
        Outwards().Select(top => Matches(top, name, eligible).ToList()).FirstOrDefault(matches => matches.Count > 0);

    private IEnumerable<Node> Outwards()
    {
        for (var node = origin; node is not null; node = node.Parent)
        {
            yield return node;
        }
    }
}

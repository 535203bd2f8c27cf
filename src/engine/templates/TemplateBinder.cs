/*
 * Members are bound in two stages. Set and Fill parse plain values and records and assign them at
 * once, but queue references and signal calls, since the nodes they name may not exist yet. Finish
 * must run after the whole tree is built: it works through the queue in order and then checks each
 * watched owner. One binder serves a template together with the templates it uses.
 */
using System.Collections;
using System.Reflection;

namespace ChalkDays.Engine;

/// <summary>Sets the members of components and their records from elements. References wait until all nodes exist.</summary>
internal sealed class TemplateBinder
{
    private readonly List<(TemplateElement Element, Action Bind)> _references = [];
    private readonly List<(TemplateElement Element, object Owner)> _owners = [];
    /// <summary>
    /// Keyed by owner and member, so when a use or an edit sets the same member again, only the
    /// last value's IDs are reported.
    /// </summary>
    private readonly Dictionary<(object Owner, string Member), (string Where, string[] Ids)> _textIds = [];

    public IReadOnlyList<(string Where, string TextId)> TextIds =>
        [.. _textIds.Values.SelectMany(use => use.Ids, (use, id) => (use.Where, id))];

    /// <summary>Has the required members of <paramref name="owner"/> checked at the end.</summary>
    public void Watch(TemplateElement element, object owner) => _owners.Add((element, owner));

    /// <summary>Fills a component or a record from an element's attributes, and its records from the child elements.</summary>
    public void Fill(TemplateElement element, object owner, Node node)
    {
        foreach (var (name, value) in element.Attributes)
        {
            Set(element, owner, node, name, value);
        }

        foreach (var child in element.Children)
        {
            child.Blame(() => AddRecord(child, owner, node));
        }
    }

    public void Set(TemplateElement element, object owner, Node node, string name, string value)
    {
        var member = TemplateMember.Find(owner.GetType(), name)
            ?? throw element.Fault($"{owner.GetType().Name} has no field \"{name}\"");
        var references = new TemplateReferences(node, element.Scope);
        var item = TemplateMember.ItemTypeOf(member.Type);
        if (member.Type == typeof(Signal))
        {
            // Calls are added, not replaced: setting a signal twice leaves both sets wired.
            _references.Add(
                (element, () => ((Signal)member.Get(owner)!).Wired.AddRange(TemplateValues.Words(value).Select(references.Call))));
        }
        else if (TemplateMember.IsReference(item ?? member.Type))
        {
            // A member that is no list takes one target at most. Empty text gives null, while
            // "#Seat*" with two matching seats throws, and Finish reports that at this element.
            _references.Add((element, () => member.Set(owner, item is null
                ? references.Resolve(member.Type, value).SingleOrDefault()
                : TemplateMember.Collect(member.Type, references.Resolve(item, value)))));
        }
        else
        {
            member.Set(owner, TemplateValues.Parse(member.Type, value));
            if (member.Info.IsDefined(typeof(TextIdAttribute)))
            {
                _textIds[(owner, member.Name)] = (element.Where, TemplateValues.Words(value));
            }
        }
    }

    public void Finish()
    {
        // The queue runs before the checks, because a required reference is still null until its
        // action has run.
        _references.ForEach(reference => reference.Element.Blame(reference.Bind));
        foreach (var (element, owner) in _owners)
        {
            if (Array.Find(TemplateMember.Of(owner.GetType()), member => member.IsRequired && member.Get(owner) is null) is { } unbound)
            {
                throw element.Fault($"{owner.GetType().Name}.{unbound.Name} is not set");
            }

            if ((owner as ISelfChecking)?.FindFault() is { } fault)
            {
                throw element.Fault(fault);
            }
        }
    }

    /// <summary>The element is named after a member, or after the singular of a list member.</summary>
    private void AddRecord(TemplateElement element, object owner, Node node)
    {
        // The exact member goes first: <Stop> fills a member Stop if there is one, and otherwise
        // adds to Stops.
        var member = TemplateMember.Find(owner.GetType(), element.Name)
            ?? TemplateMember.Find(owner.GetType(), element.Name + "s");
        var item = member is null ? null : TemplateMember.ItemTypeOf(member.Type);
        if (member is null || !TemplateMember.IsRecord(item ?? member.Type))
        {
            throw element.Fault($"{owner.GetType().Name} has no record <{element.Name}>");
        }

        object record = Activator.CreateInstance(item ?? member.Type, nonPublic: true)!;
        Watch(element, record);
        Fill(element, record, node);
        // A list is rebuilt with the new record at its end, so records keep the order of their
        // elements. For a single record, a second element of the same name replaces the first.
        var earlier = (member.Get(owner) as IEnumerable)?.Cast<object>() ?? [];
        member.Set(owner, item is null ? record : TemplateMember.Collect(member.Type, earlier.Append(record)));
    }
}

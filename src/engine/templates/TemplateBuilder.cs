/*
 * Turns a template's elements into nodes below a workbench and then has the binder resolve their
 * references. Expand opens a scope for one use of a template; AddNode or AddUse makes the node,
 * and Configure applies the attributes before it walks the children through AddChild, which leads
 * back to AddNode. Two nodes travel along that path: the one being configured, and the slot that
 * receives its child nodes. Binder, slots and depth count are shared by all nested uses, so
 * Template makes a new builder for each build.
 */
namespace ChalkDays.Engine;

/// <summary>Makes the nodes and components of one template, outside the scene and without running a hook.</summary>
internal sealed class TemplateBuilder
{
    /// <summary>
    /// A template that uses itself fails at the 25th nested use, before the recursion can exhaust
    /// the stack.
    /// </summary>
    private const int DeepestUse = 24;

    private readonly ContentStore _content = ContentStore.Current;
    private readonly TemplateBinder _binder = new();
    private readonly Dictionary<TemplateScope, Node> _slots = new(ReferenceEqualityComparer.Instance);
    private int _useDepth;

    public IReadOnlyList<(string Where, string TextId)> TextIds => _binder.TextIds;

    public Node Build(Template template)
    {
        var root = Expand(template, Node.Workbench(), []).Root;
        // References are resolved while the root still has the name it got during the build; it
        // takes the template's own name only afterwards.
        _binder.Finish();
        root.Name = template.Name;
        foreach (var image in root.GetAllInChildren<Image>(includeInactive: true))
        {
            // Checked after all attributes are applied, as a using template may still set the
            // size. Images whose anchors differ keep a zero SizeDelta.
            if (image.Node is { SizeDelta: { X: 0, Y: 0 } } node && node.AnchorMin == node.AnchorMax)
            {
                image.SetNativeSize();
            }
        }

        return root;
    }

    /// <summary>
    /// Graphics and layouts stand for a node that carries them. Every other component joins the node around it.
    /// </summary>
    private static bool MakesNode(Type type) => type.IsSubclassOf(typeof(Graphic)) || type.IsSubclassOf(typeof(Layout));

    private (Node Root, Node Slot) Expand(Template template, Node parent, Dictionary<string, string> arguments)
    {
        var values = template.HasParameters ? template.Root.Attributes().ToDictionary(a => a.Name.LocalName, a => a.Value) : [];
        // Arguments that match a parameter are taken out of the caller's dictionary, and AddUse
        // applies what remains to the root as ordinary attributes. With parameters size="10" and
        // label="Go", a use that gives size="20" alpha="0.5" sees size 20 and label Go, and leaves
        // alpha for the root.
        foreach (string name in values.Keys.ToArray())
        {
            values[name] = arguments.Remove(name, out string? given) ? given : values[name];
        }

        var top = new TemplateElement(template.Root, new(template, values, []));
        // A root with parameters is only a wrapper. Exactly one of its children must pass "if" and
        // "unless", or Single throws.
        var element = template.HasParameters ? top.Blame(() => top.Children.Single()) : top;
        var root = element.Blame(() => AddNode(element, parent));
        // Without a Slot, children given to the use go straight into the root.
        return (root, _slots.GetValueOrDefault(top.Scope, root));
    }

    private Node AddNode(TemplateElement element, Node parent)
    {
        if (element.Name == "Use")
        {
            return AddUse(element, parent);
        }

        var node = new Node(element.Name, parent);
        if (element.Name == "Slot")
        {
            _slots[element.Scope] = node;
            node.Stretch();
        }
        else if (element.Name != "Node")
        {
            var type = _content.Components.Find(element.Name);
            Attach(
                element, node, type is not null && MakesNode(type) ? type : throw element.Fault($"<{element.Name}> is no node"));
        }

        // The scopes that Repeat derives share this set, so repeated nodes count as the template's
        // own when references are looked up.
        element.Scope.Declared.Add(node);
        Configure(element, node, element.Attributes, slot: node);
        return node;
    }

    private Node AddUse(TemplateElement element, Node parent)
    {
        var template = TemplateValues.Parse<Template>(element.Required("template"));
        var attributes = new Dictionary<string, string>();
        // Style attributes come first in the sequence, so the element's own value overwrites the
        // style's.
        element.Attributes.Where(attribute => attribute.Name != "template").ToList().ForEach(a => attributes[a.Name] = a.Value);
        if (++_useDepth > DeepestUse)
        {
            throw element.Fault("the template uses itself");
        }

        var (node, slot) = Expand(template, parent, attributes);
        // The count drops before Configure runs, so children handed to this use do not count as
        // nested in it.
        _useDepth--;
        node.Name = template.Name;
        // The used template's root was declared in its own scope already; this makes it a node of
        // the using template too.
        element.Scope.Declared.Add(node);
        Configure(element, node, attributes.Select(pair => (pair.Key, pair.Value)), slot);
        return node;
    }

    private void Configure(TemplateElement element, Node node, IEnumerable<(string Name, string Value)> attributes, Node slot)
    {
        // Stretching depends on the pivot, so it comes last.
        foreach (var (name, value) in attributes.OrderBy(attribute => attribute.Name == "stretch"))
        {
            if (NodeAttributes.Apply(node, name, value))
            {
                continue;
            }

            if (_content.Components.Shorthand(name) is var (type, field))
            {
                // An empty value adds no component, so a parameter that is empty can switch the
                // shorthand off.
                if (value.Length > 0)
                {
                    _binder.Set(element, Attach(element, node, type), node, field, value);
                }
            }
            else
            {
                object owner = (Component?)node.Graphic
                    ?? node.Layout ?? throw element.Fault($"<{element.Name}> takes no \"{name}\"");
                _binder.Set(element, owner, node, name == "literal" ? nameof(Label.Text) : name, value);
            }
        }

        AddChildren(element, node, slot);
    }

    private void AddChildren(TemplateElement element, Node node, Node slot)
    {
        foreach (var child in element.Children)
        {
            child.Blame(() => AddChild(child, node, slot));
        }
    }

    private void AddChild(TemplateElement child, Node node, Node slot)
    {
        switch (child.Name)
        {
            case "Repeat":
                Repeat(child, node, slot);
                break;
            case "Edit":
                // The reference is resolved at once and not queued, so an Edit reaches only nodes
                // that exist by this point. New child nodes go into the target itself.
                foreach (var target in new TemplateReferences(node, child.Scope).Nodes(child.Required("node")))
                {
                    Configure(child, target, child.Attributes.Where(attribute => attribute.Name != "node"), slot: target);
                }

                break;
            case "Node" or "Use" or "Slot":
                AddNode(child, slot);
                break;
            default:
                var type = _content.Components.Find(child.Name) ?? throw child.Fault($"unknown element <{child.Name}>");
                // Nodes go into the slot, but a plain component joins the node itself: inside a
                // Use it lands on the used template's root.
                if (MakesNode(type))
                {
                    AddNode(child, slot);
                }
                else
                {
                    _binder.Fill(child, Attach(child, node, type), node);
                }

                break;
        }
    }

    private void Repeat(TemplateElement repeat, Node node, Node slot)
    {
        if (repeat.Attributes.FirstOrDefault(a => a.Name is not ("count" or "from" or "each" or "columns" or "step")).Name is { } unknown)
        {
            throw repeat.Fault($"<Repeat> takes no \"{unknown}\"");
        }

        // If "each" is given, "count" and "from" are not read. Otherwise from="3" count="2" gives
        // the items "3" and "4".
        string[] items = repeat["each"] is { } each
            ? TemplateValues.Parse<string[]>(each)
            : [.. Enumerable.Range(Number("from") ?? 1, TemplateValues.Parse<int>(repeat.Required("count"))).Select(n => n.ToText())];
        var step = TemplateValues.Parse<Vector2>(repeat["step"] ?? "0");
        int? columns = Number("columns");
        for (int i = 0; i < items.Length; i++)
        {
            // With 3 columns, i = 4 gives row 1, column 1. Without columns both equal i, so
            // step="10 0" moves the fourth item by (30, 0), and a step with two non-zero parts
            // runs diagonally.
            var (row, column) = columns is { } width ? Math.DivRem(i, width) : (i, i);
            // One round may add several nodes, or none; the count taken here makes the step move
            // just those of this round.
            int first = slot.Children.Count;
            AddChildren(
                repeat.With(("i", i.ToText()), ("item", items[i]), ("row", row.ToText()), ("column", column.ToText())),
                node,
                slot);
            foreach (var added in slot.Children.Skip(first))
            {
                added.Position += step * new Vector2(column, row);
            }
        }

        // A missing attribute becomes empty text, which parses to null for a nullable number.
        int? Number(string attribute) => TemplateValues.Parse<int?>(repeat[attribute] ?? "");
    }

    /// <summary>Naming a component that the node has already, as a used template's root may, sets more of its fields.</summary>
    private Component Attach(TemplateElement element, Node node, Type type)
    {
        var component = node.Components.FirstOrDefault(existing => existing.GetType() == type) ?? node.Attach(type);
        _binder.Watch(element, component);
        return component;
    }
}

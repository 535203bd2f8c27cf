/*
 * Finds which triggers overlap and tells the handlers on their nodes. Triggers are added and
 * removed through Join and Leave, and each fixed step then runs in two passes. The first measures
 * the shapes and compares them with what each trigger touched before, queuing the differences as
 * news; the second hands the queue to the handlers. InCircle answers separately, from shapes
 * measured at the time of the call.
 */
namespace ChalkDays.Engine;

/// <summary>Knows the live triggers. Only those with an <see cref="IContactHandler"/> are tested against the others.</summary>
public sealed class Contacts : Component
{
    private readonly List<Trigger> _triggers = [];
    private readonly List<(Trigger Own, Phase Phase, Contact Contact)> _news = [];

    private enum Phase
    {
        Enter,
        Stay,
        Exit,
    }

    internal static Contacts Current => Scene.Current.Root.GetOrAdd<Contacts>();

    /// <summary>Fills <paramref name="found"/> with the triggers that a circle in world units touches, oldest first.</summary>
    public static void InCircle(Vector2 centre, float radius, List<Trigger> found)
    {
        var circle = new Shape(Screen.WorldToCanvas(centre), Vector2.Zero, radius * Screen.UnitsPerWorldUnit);
        found.Clear();
        foreach (var trigger in Current._triggers)
        {
            if (circle.Touches(trigger.Measure()))
            {
                found.Add(trigger);
            }
        }
    }

    internal void Join(Trigger trigger) => _triggers.Add(trigger);

    internal void Leave(Trigger trigger)
    {
        _triggers.Remove(trigger);
        // Forgetting the contacts here means the leaving trigger's own handlers get no exit for
        // them.
        trigger.Touching.Clear();
    }

    // All contacts are found before the first is told, since a handler may move or hide things.
    protected override void OnFixedUpdate()
    {
        bool measured = false;
        foreach (var trigger in _triggers)
        {
            if (trigger.Node.Get<IContactHandler>() is not null)
            {
                if (!measured)
                {
                    // Measured once for the whole step, and only if some trigger has a handler, so
                    // that every pair is compared at the same moment.
                    _triggers.ForEach(static each => each.Shape = each.Measure());
                    measured = true;
                }

                Gather(trigger);
            }
        }

        foreach (var (own, phase, contact) in _news)
        {
            // Liveness and count are read again each time round, because a handler may disable its
            // own node or change its components.
            for (int i = 0; i < own.Node.Components.Count && own.IsLive; i++)
            {
                if (own.Node.Components[i] is { IsLive: true } and IContactHandler handler)
                {
                    Tell(handler, phase, contact);
                }
            }
        }

        _news.Clear();
    }

    private static void Tell(IContactHandler handler, Phase phase, Contact contact)
    {
        try
        {
            switch (phase)
            {
                case Phase.Enter:
                    handler.OnContactEnter(contact);
                    break;
                case Phase.Stay:
                    handler.OnContactStay(contact);
                    break;
                case Phase.Exit:
                    handler.OnContactExit(contact);
                    break;
            }
        }
        catch (Exception error)
        {
            // Catching here lets the remaining news be told and the queue be cleared; otherwise
            // old news would be told again next step.
            Logger.Error(error);
        }
    }

    private void Gather(Trigger own)
    {
        var (shape, touching) = (own.Shape, own.Touching);
        // Runs backwards so that RemoveAt does not skip an entry.
        for (int i = touching.Count - 1; i >= 0; i--)
        {
            if (!touching[i].IsLive || !shape.Touches(touching[i].Shape))
            {
                _news.Add((own, Phase.Exit, new(touching[i], Vector2.Zero)));
                touching.RemoveAt(i);
            }
        }

        foreach (var other in _triggers)
        {
            if (other.Node != own.Node && shape.Touches(other.Shape))
            {
                // Overlapping for two steps and then parting gives Enter, Stay, Exit.
                bool known = touching.Contains(other);
                _news.Add((own, known ? Phase.Stay : Phase.Enter, new(other, shape.NormalFrom(other.Shape))));
                if (!known)
                {
                    touching.Add(other);
                }
            }
        }
    }
}

namespace Drovan.Client.Slots;

/// <summary>
/// The venue's modals take turns: one shows at a time, and one that comes due while another shows, as the card game or a
/// tournament's finish can, waits until those before it have closed. Automatic spins wait too, so that no coins change behind one.
/// </summary>
internal sealed class SlotsModals
{
    private readonly List<(object Modal, Action Open)> waiting = [];
    private readonly List<Action> whenClear = [];

    /// <summary>The modal on screen, if any.</summary>
    public object? Showing { get; private set; }

    public bool IsAnyShowing => Showing is not null;

    /// <summary>Opens the modal at once when none shows, else in its turn. One that shows or waits already is left as it is.</summary>
    public void Open(object modal, Action open)
    {
        if (Showing == modal || waiting.Exists(each => each.Modal == modal))
            return;
        if (Showing is not null)
        {
            waiting.Add((modal, open));
            return;
        }

        Showing = modal;
        open();
    }

    /// <summary>The modal has closed, or need no longer open: the next in turn opens, or, with none left, what waited runs.</summary>
    public void Closed(object modal)
    {
        waiting.RemoveAll(each => each.Modal == modal);
        if (Showing != modal)
            return;

        Showing = null;
        if (waiting.Count > 0)
        {
            var (next, open) = waiting[0];
            waiting.RemoveAt(0);
            Showing = next;
            open();
            return;
        }

        var due = whenClear.ToList();
        whenClear.Clear();
        due.ForEach(then => then());
    }

    /// <summary>Runs at once while no modal shows, else once the last has closed.</summary>
    public void WhenClear(Action then)
    {
        if (Showing is null)
            then();
        else
            whenClear.Add(then);
    }
}

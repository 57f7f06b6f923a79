/*
 * Calls one hook on the running components that have it. Offer only queues a component, and Run
 * merges the queue before its loop, so one enabled during the loop waits for the next run.
 */
namespace Onlooker.Engine;

/// <summary>The components that have one hook: by rank, then in the order in which they were enabled.</summary>
internal sealed class HookList(Hook hook)
{
    private readonly List<Component> _members = [];
    private readonly List<Component> _newcomers = [];
    private readonly int _bit = 1 << (int)hook;

    public void Offer(Component component)
    {
        if (component.Kind.Has(hook) && (component.ListedHooks & _bit) == 0)
        {
            component.ListedHooks |= _bit;
            _newcomers.Add(component);
        }
    }

    public void Run()
    {
        AdmitNewcomers();
        var kept = 0;
        for (var i = 0; i < _members.Count; i++)
        {
            var component = _members[i];
            // Stopped components are dropped here, not when they are disabled, so one that is
            // enabled again before this run keeps its place. Survivors slide down to kept, which
            // never passes i.
            if (!component.IsRunning)
            {
                component.ListedHooks &= ~_bit;
                continue;
            }

            _members[kept++] = component;
            if (component.HasStarted)
            {
                component.Call(hook);
            }
        }

        _members.RemoveRange(kept, _members.Count - kept);
    }

    public void Clear()
    {
        _members.Clear();
        _newcomers.Clear();
    }

    private void AdmitNewcomers()
    {
        foreach (var newcomer in _newcomers)
        {
            var place = _members.Count;
            // Equal ranks end the search: a newcomer of rank 1 enters ranks 0, 1, 2 at index 2.
            while (place > 0 && _members[place - 1].Kind.Rank > newcomer.Kind.Rank)
            {
                place--;
            }

            _members.Insert(place, newcomer);
        }

        _newcomers.Clear();
    }
}

/*
 * Components queue here for their start when first enabled, and join the rosters of the hooks they
 * implement once started. Disabling takes them off again, and enabling a started one relists it
 * without a new start. Destroy only queues an entity, so it stays whole until RunDestruction
 * drains that queue.
 */
namespace Engine;

/// <summary>Keeps the lists of components that wait for a start, an update or their destruction.</summary>
sealed class Lifecycle
{
    readonly Queue<Component> _starting = [];
    readonly Queue<Entity> _doomed = [];
    readonly Roster<IUpdate> _updates = new();
    readonly Roster<ILateUpdate> _lateUpdates = new();
    readonly Roster<IAppPause> _pauses = new();
    readonly Roster<IAppQuit> _quits = new();
    /// <summary>
    /// A stack, because switching off a StartsHidden node refreshes it while the outer refresh
    /// still holds its own list.
    /// </summary>
    readonly Stack<List<Node>> _spareLists = [];

    public void QueueStart(Component component) => _starting.Enqueue(component);

    public void Doom(Entity entity) => _doomed.Enqueue(entity);

    public void Enlist(Component component) => SetListed(component, true);

    public void Discharge(Component component) => SetListed(component, false);

    public void RunStarts()
    {
        // Also drains components queued by the hooks it runs. One queued twice, or disabled since,
        // is harmless because Start checks both.
        while (_starting.TryDequeue(out var component))
            component.Start();
    }

    public void RunUpdates()
    {
        foreach (var component in _updates)
            Log.Guard(component, static c => c.Update());
    }

    public void RunLateUpdates()
    {
        foreach (var component in _lateUpdates)
            Log.Guard(component, static c => c.LateUpdate());
    }

    public void RunPause(bool paused)
    {
        foreach (var component in _pauses)
            Log.Guard((component, paused), static call => call.component.OnAppPause(call.paused));
    }

    public void RunQuit()
    {
        foreach (var component in _quits)
            Log.Guard(component, static c => c.OnAppQuit());
    }

    public void RunDestruction()
    {
        while (_doomed.TryDequeue(out var entity))
        {
            // DestroyNow ignores a node already destroyed, so dooming both parent and child works
            // in either order.
            if (entity is Node node)
                node.DestroyNow();
            else if (entity is Component { IsDestroyed: false } component)
            {
                // End comes before Remove, so the disable and destroy hooks still find the
                // component on its node.
                component.End();
                component.Node.Remove(component);
            }
        }
    }

    /// <summary>A scratch list, so that switching a node on or off allocates nothing.</summary>
    public List<Node> RentList() => _spareLists.TryPop(out var list) ? list : [];

    public void Return(List<Node> list)
    {
        list.Clear();
        _spareLists.Push(list);
    }

    void SetListed(Component component, bool listed)
    {
        Set(_updates);
        Set(_lateUpdates);
        Set(_pauses);
        Set(_quits);

        void Set<T>(Roster<T> roster)
            where T : class
        {
            // One component may pass this test for several rosters, or for none.
            if (component is not T member)
                return;
            if (listed)
                roster.Add(member);
            else
                roster.Remove(member);
        }
    }
}

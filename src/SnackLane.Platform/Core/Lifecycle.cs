using System.Runtime.CompilerServices;

namespace SnackLane.Platform;

/// <summary>Keeps every live component and runs its lifecycle calls in the engine's order.</summary>
public sealed class Lifecycle
{
    readonly Engine _engine;
    readonly List<Component> _components = new();
    // Those whose type has a body for the call, in registration order: most components have none, and walking all
    // of them for every fixed step costs more than the calls themselves.
    readonly List<Component> _fixedUpdates = new(), _updates = new(), _lateUpdates = new();
    // Enabled and not yet started, in the order they were enabled: a frame's start pass walks these, not every live
    // component (most of them lie asleep in closed dialogs).
    readonly List<Component> _pendingStarts = new();
    readonly List<SceneObject> _destroyQueue = new();
    bool _compactPending;
    // The index in its list of the component whose per-frame call runs.
    int _running;

    internal Lifecycle(Engine engine) => _engine = engine;

    public int ComponentCount => _components.Count;

    internal void Register(Component c)
    {
        _components.Add(c);
        var hooks = LifecycleHooks.Of(c.GetType());
        if (hooks.FixedUpdate) _fixedUpdates.Add(c);
        if (hooks.Update) _updates.Add(c);
        if (hooks.LateUpdate) _lateUpdates.Add(c);
    }

    void RemoveDestroyed()
    {
        _components.RemoveAll(static c => c.IsDestroyed);
        _fixedUpdates.RemoveAll(static c => c.IsDestroyed);
        _updates.RemoveAll(static c => c.IsDestroyed);
        _lateUpdates.RemoveAll(static c => c.IsDestroyed);
        _pendingStarts.RemoveAll(static c => c.IsDestroyed);
    }

    void QueueStart(Component c)
    {
        if (c.StartQueued || c.Started) return;
        c.StartQueued = true;
        _pendingStarts.Add(c);
    }

    internal void WakeAndEnable(Component c)
    {
        if (c.IsDestroyed) return;
        if (!c.Awoken)
        {
            c.Awoken = true;
            Guard(c, static x => x.Awake());
        }
        if (c.Enabled && !c.LiveEnabled && !c.IsDestroyed && c.GameObject.ActiveInHierarchy)
        {
            c.LiveEnabled = true;
            QueueStart(c);
            Guard(c, static x => x.OnEnable());
        }
    }

    internal void Disable(Component c)
    {
        if (!c.LiveEnabled) return;
        c.LiveEnabled = false;
        Guard(c, static x => x.OnDisable());
    }

    internal void WakeScene(Scene scene)
    {
        // Creation order: every active object wakes and enables before any Start.
        for (int i = 0; i < scene.ObjectCount; i++)
        {
            var o = scene.GetObject(i);
            if (!o.ActiveInHierarchy) continue;
            for (int k = 0; k < o.ComponentCount; k++) WakeAndEnable(o.GetComponentAt(k));
        }
    }

    internal void ActivateTree(SceneObject root)
    {
        if (!root.ActiveInHierarchy) return;
        for (int k = 0; k < root.ComponentCount; k++) WakeAndEnable(root.GetComponentAt(k));
        var t = root.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).GameObject;
            if (child.ActiveSelf) ActivateTree(child);
        }
    }

    internal void DeactivateTree(SceneObject root)
    {
        for (int k = 0; k < root.ComponentCount; k++)
        {
            var c = root.GetComponentAt(k);
            Disable(c);
            _engine.Routines.StopAll(c);
        }
        var t = root.Transform;
        for (int i = 0; i < t.ChildCount; i++) DeactivateTree(t.GetChild(i).GameObject);
    }

    internal void QueueDestroy(SceneObject obj)
    {
        if (obj.DestroyQueued || obj.IsDestroyed) return;
        obj.DestroyQueued = true;
        _destroyQueue.Add(obj);
    }

    internal void FlushDestroys()
    {
        for (int i = 0; i < _destroyQueue.Count; i++) DestroyNow(_destroyQueue[i]);
        _destroyQueue.Clear();
        if (!_compactPending) return;
        _compactPending = false;
        RemoveDestroyed();
        _engine.Scenes.Active?.ForgetDestroyed();
    }

    internal void Unload(Scene scene)
    {
        for (int i = scene.RootCount - 1; i >= 0; i--) DestroyNow(scene.GetRoot(i));
        _destroyQueue.Clear();
        RemoveDestroyed();
        _compactPending = false;
    }

    void DestroyNow(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        DeactivateTree(obj);
        DestroyTree(obj);
        obj.Transform.DetachForDestroy();
        _compactPending = true;
    }

    void DestroyTree(SceneObject obj)
    {
        var t = obj.Transform;
        for (int i = 0; i < t.ChildCount; i++) DestroyTree(t.GetChild(i).GameObject);
        for (int k = 0; k < obj.ComponentCount; k++)
        {
            var c = obj.GetComponentAt(k);
            if (c.Awoken) Guard(c, static x => x.OnDestroy());
            c.IsDestroyed = true;
            _engine.Tweens.Kill(c);
        }
        _engine.Tweens.Kill(obj.Transform);
        obj.IsDestroyed = true;
    }

    internal void RunStarts()
    {
        // Starts may enable more components: those join this pass. One disabled again before its turn leaves the
        // queue and is queued anew by its next enable.
        for (int i = 0; i < _pendingStarts.Count; i++)
        {
            var c = _pendingStarts[i];
            c.StartQueued = false;
            if (c.Started || !c.Awoken || !c.IsActiveAndEnabled) continue;
            c.Started = true;
            Guard(c, static x => x.Start());
        }
        _pendingStarts.Clear();
    }

    // Enabled and active in the hierarchy is what LiveEnabled tracks (every change of either passes through the
    // enable and disable calls); reading it saves walking each component's parents on every call. The three
    // per-frame passes call the hook directly rather than through Guard's delegate: they run for every component
    // on every step, and the indirection was a large share of a step.
    internal void RunFixedUpdate() => RunPass<FixedUpdatePass>(_fixedUpdates);

    internal void RunUpdate() => RunPass<UpdatePass>(_updates);

    internal void RunLateUpdate() => RunPass<LateUpdatePass>(_lateUpdates);

    // Each pass is a struct type, so every pass gets a loop of its own with the hook called straight.
    interface IPass
    {
        static abstract void Call(Component c);
    }

    struct FixedUpdatePass : IPass
    {
        public static void Call(Component c) => c.FixedUpdate();
    }

    struct UpdatePass : IPass
    {
        public static void Call(Component c) => c.Update();
    }

    struct LateUpdatePass : IPass
    {
        public static void Call(Component c) => c.LateUpdate();
    }

    // The loop runs outside any try: a try inside it kept the loop's variables out of registers for every component
    // of every step. A failing component logs and the pass goes on after it.
    void RunPass<TPass>(List<Component> list) where TPass : struct, IPass
    {
        int from = 0;
        while (from < list.Count)
        {
            try
            {
                RunFrom<TPass>(list, from);
                return;
            }
            catch (Exception e)
            {
                LogFailure(list[_running], e);
                from = _running + 1;
            }
        }
    }

    // Kept out of line so that its loop is not inside the caller's try.
    [MethodImpl(MethodImplOptions.NoInlining)]
    void RunFrom<TPass>(List<Component> list, int from) where TPass : struct, IPass
    {
        for (int i = from; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.Started || !c.LiveEnabled) continue;
            _running = i;
            TPass.Call(c);
        }
    }

    /// <summary>Application events reach every live component, enabled or not, as the platform does.</summary>
    internal void Broadcast(Action<Component> call)
    {
        for (int i = 0; i < _components.Count; i++)
        {
            var c = _components[i];
            if (c.Awoken && !c.IsDestroyed && c.GameObject.ActiveInHierarchy) Guard(c, call);
        }
    }

    /// <summary>A failing component logs and the frame goes on, as the game expects of every handler.</summary>
    static void Guard(Component c, Action<Component> call)
    {
        try
        {
            call(c);
        }
        catch (Exception e)
        {
            LogFailure(c, e);
        }
    }

    static void LogFailure(Component c, Exception e) => Log.Error(c.GetType().Name + " on '" + c.Name + "': " + e);
}

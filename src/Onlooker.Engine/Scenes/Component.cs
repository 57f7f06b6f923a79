namespace Onlooker.Engine;

/// <summary>
/// A behaviour on a scene object. Its public fields and settable properties are what scene files author and clones copy;
/// a <c>required</c> one must be authored.
/// </summary>
public abstract class Component : IDestroyable
{
    private bool _created;

    protected Component() => Kind = ComponentKind.Of(GetType());

    public SceneObject Object { get; internal set; } = null!;

    public string Name => Object.Name;

    /// <summary>The component's own switch.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (_created)
            {
                SyncWithSwitches();
            }
        }
    } = true;

    /// <summary>Enabled, on an active object.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal ComponentKind Kind { get; }

    internal bool HasStarted { get; set; }

    /// <summary>The per-frame hooks in whose lists the scheduler has this component, a bit each.</summary>
    internal int ListedHooks { get; set; }

    /// <inheritdoc cref="SceneObject.Get"/>
    public T Get<T>() where T : class => Object.Get<T>();

    /// <inheritdoc cref="SceneObject.TryGet"/>
    public T? TryGet<T>() where T : class => Object.TryGet<T>();

    /// <summary>Runs <paramref name="steps"/> now, up to its first wait. It stops when this object is switched off or destroyed.</summary>
    public Routine StartRoutine(IEnumerable<Wait> steps) => Routine.Start(this, steps);

    public void StopRoutines() => Routine.StopAllOf(this);

    /// <summary>Removes this component, but not its object, at the end of the frame.</summary>
    public void Destroy() => Scheduler.AtFrameEnd(DestroyNow);

    public override string ToString() => $"{Name} ({GetType().Name})";

    /// <summary>Once, as soon as the object is first active, even if the component is disabled.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    protected virtual void OnDisable() { }

    /// <summary>Once, before the first update, when everything that was loaded with this component has been created.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnFixedStep() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnLateUpdate() { }

    protected virtual void OnDestroy() { }

    /// <summary>The window gained or lost the focus.</summary>
    protected virtual void OnFocusChanged() { }

    protected virtual void OnPointerEnter() { }

    /// <summary>Every frame in which this object's collider is the nearest one under the pointer.</summary>
    protected virtual void OnPointerOver() { }

    protected virtual void OnPointerExit() { }

    protected virtual void OnPointerDown() { }

    /// <summary>Every frame while the press that this object took is held, wherever the pointer is.</summary>
    protected virtual void OnPointerDrag() { }

    /// <summary>The press that this object took has ended, wherever the pointer is.</summary>
    protected virtual void OnPointerUp() { }

    private protected virtual void OnAnimate() { }

    /// <summary>Runs one hook. A fault abandons that hook only.</summary>
    internal void Call(Hook hook)
    {
        try
        {
            Dispatch(hook);
        }
        catch (Exception fault)
        {
            Log.Exception(fault, $"{Object.Path}: {GetType().Name}.On{hook}");
        }
    }

    internal void SyncWithSwitches()
    {
        if (!_created && Object.IsActive && !IsDestroyed)
        {
            _created = true;
            Call(Hook.Create);
        }

        if (!Object.IsActive)
        {
            StopRoutines();
        }

        var shouldRun = _created && Enabled && Object.IsActive && !IsDestroyed;
        if (shouldRun != IsRunning)
        {
            IsRunning = shouldRun;
            Scheduler.Enlist(this);
            Call(shouldRun ? Hook.Enable : Hook.Disable);
        }
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }

        Enabled = false;
        if (_created)
        {
            Call(Hook.Destroy);
        }

        IsDestroyed = true;
        StopRoutines();
        Object.Remove(this);
    }

    private void Dispatch(Hook hook)
    {
        switch (hook)
        {
            case Hook.FixedStep: OnFixedStep(); break;
            case Hook.Update: OnUpdate(); break;
            case Hook.Animate: OnAnimate(); break;
            case Hook.LateUpdate: OnLateUpdate(); break;
            case Hook.FocusChanged: OnFocusChanged(); break;
            case Hook.Create: OnCreate(); break;
            case Hook.Enable: OnEnable(); break;
            case Hook.Disable: OnDisable(); break;
            case Hook.Start: OnStart(); break;
            case Hook.Destroy: OnDestroy(); break;
            case Hook.PointerEnter: OnPointerEnter(); break;
            case Hook.PointerOver: OnPointerOver(); break;
            case Hook.PointerExit: OnPointerExit(); break;
            case Hook.PointerDown: OnPointerDown(); break;
            case Hook.PointerDrag: OnPointerDrag(); break;
            case Hook.PointerUp: OnPointerUp(); break;
        }
    }
}

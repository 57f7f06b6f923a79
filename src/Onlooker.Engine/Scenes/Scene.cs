namespace Onlooker.Engine;

/// <summary>The objects that exist now, and the way to the next scene.</summary>
public static class Scene
{
    internal static readonly List<SceneObject> RootList = [];

    private static readonly Dictionary<string, List<SceneObject>> ByName = [];
    private static SceneLoad? s_pending;

    /// <summary>The name of the scene that was loaded last.</summary>
    public static string Name { get; private set; } = "";

    /// <summary>The oldest active object of that name, or at that slash path, which may begin at any depth.</summary>
    public static SceneObject? Find(string path) => Named(path).FirstOrDefault(found => found.IsActive);

    /// <summary>Every object of that name or at that slash path, active or not, oldest first.</summary>
    public static IEnumerable<SceneObject> Named(string path)
    {
        var steps = path.Split('/');
        return ByName.TryGetValue(steps[^1], out var candidates) ? candidates.Where(candidate => EndsPath(candidate, steps)) : [];
    }

    /// <summary>Every component of that type, in hierarchy order. This walks the whole scene.</summary>
    public static List<T> FindAll<T>(bool includeInactive = false) where T : class =>
        [.. RootList.SelectMany(root => root.GetAllBelow<T>(includeInactive))];

    /// <summary>Replaces the scene at the end of this frame.</summary>
    public static void Load(string name) => s_pending = new SceneLoad(name) { IsDone = true };

    /// <summary>Reads a scene while this one goes on, and switches once the caller sets <see cref="SceneLoad.AllowActivation"/>.</summary>
    public static SceneLoad LoadHeldBack(string name) => s_pending = new SceneLoad(name);

    /// <summary>Runs <paramref name="work"/> when all pending start hooks have run, before the updates that follow them.</summary>
    public static void AfterStarts(Action work) => Scheduler.AfterStarts(work);

    internal static void AdvanceLoading()
    {
        if (s_pending is { IsDone: true } load)
        {
            s_pending = null;
            SwitchTo(load.Name);
        }
        else
        {
            s_pending?.Advance();
        }
    }

    internal static void Index(SceneObject target)
    {
        if (!ByName.TryGetValue(target.Name, out var list))
        {
            ByName[target.Name] = list = [];
        }

        list.Add(target);
    }

    internal static void Unindex(SceneObject target)
    {
        if (ByName.TryGetValue(target.Name, out var list) && list.Remove(target) && list.Count == 0)
        {
            ByName.Remove(target.Name);
        }
    }

    internal static void Reset()
    {
        RootList.ToList().ForEach(root => root.DestroyNow());
        s_pending = null;
        Name = "";
    }

    private static void SwitchTo(string name)
    {
        var template = Template.Load(name);
        RootList.Where(root => !root.IsKept).ToList().ForEach(root => root.DestroyNow());
        Name = name;
        Time.Scale = 1;
        SceneObject.RefreshActivity(Cloner.CloneAsRoots(template.Prototype.Children));
    }

    private static bool EndsPath(SceneObject? candidate, string[] steps)
    {
        for (var i = steps.Length - 1; i >= 0; i--, candidate = candidate.Parent)
        {
            if (candidate?.Name != steps[i])
            {
                return false;
            }
        }

        return true;
    }
}

/// <summary>A scene on its way.</summary>
public sealed class SceneLoad
{
    /// <summary>The progress at which the scene is read and waits for <see cref="AllowActivation"/>.</summary>
    public const float Ready = 0.9f;

    internal SceneLoad(string name) => Name = name;

    public float Progress { get; private set; }

    public bool AllowActivation { get; set; }

    /// <summary>Set for the old scene's last frame.</summary>
    public bool IsDone { get; internal set; }

    internal string Name { get; }

    internal void Advance()
    {
        Template.Load(Name);
        IsDone = AllowActivation;
        Progress = IsDone ? 1 : Ready;
    }
}

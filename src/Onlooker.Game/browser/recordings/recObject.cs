namespace Onlooker.Game;

/// <summary>
/// The recorder of one script player. A recording holds no pictures: it is how the set stood, and the steps played from there.
/// </summary>
public sealed class recObject(TemplateScriptController player)
{
    private readonly JsonList _listOfActions = [];
    private JsonList? _initStatus;
    private bool _isRecording = true;
    private bool _isValid;
    private bool _night;

    /// <summary>The player's internal variables when the recording began.</summary>
    public string?[] InternalVars { get; } = new string?[TemplateScriptController.InternalVarNames.Count];

    public TemplateScriptController getScriptController() => player;

    public JsonList getScript() => _listOfActions;

    public JsonList getInitStatus() => _initStatus ?? [];

    public JsonTable? getFirstAction() => _listOfActions.Tables.FirstOrDefault();

    /// <summary>Whether it caught a moment that proves something.</summary>
    public bool isValid() => _isValid;

    public void setNight() => _night = true;

    public void setValid() => _isValid = true;

    /// <summary>The moment proves something, but only to a camera that sees in the dark.</summary>
    public void setValidNight() => _isValid |= _night;

    public void fillInitStatus(JsonList status) => _initStatus = status;

    public void endRecording() => _isRecording = false;

    /// <summary>Takes note of a step that the player has started.</summary>
    public void endActionCallback(JsonTable step)
    {
        _initStatus ??= step.LikeList("originalGameObjectsPositions");
        if (_isRecording)
        {
            _listOfActions.Add(step.DeepCopy());
        }
    }
}

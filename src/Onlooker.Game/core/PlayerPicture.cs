namespace Onlooker.Game;

/// <summary>Pictures that show the player come in one drawing for each face that can be picked; others serve every face.</summary>
public static class PlayerPicture
{
    /// <summary>The path of the drawing with the player's face, where the sheet has one.</summary>
    public static string Faced(string path)
    {
        var faced = $"{path}Face{main.instance.selectedProfile}";
        return Sprite.TryLoad(faced) != null ? faced : path;
    }
}

/*
 * Turns the pan settings in a story's metadata into a cameraPan on its camera, and runs again for
 * each bought camera whenever the grid is rebuilt.
 */
namespace Onlooker.Game;

public sealed partial class MonitorCamerasController
{
    /// <summary>Makes a story's camera sweep if its metadata asks for it. After a rebuild it sweeps around its new cell.</summary>
    private static void SetUpPan(SceneObject storyCamera, storyController story)
    {
        var metadata = story.getStoryData().Table("metadata")!;
        if (!metadata.Is("pan"))
        {
            return;
        }

        // Reusing the component keeps rebuilds from adding a second one to the same camera.
        var pan = storyCamera.TryGet<cameraPan>() ?? storyCamera.Add<cameraPan>();
        var stage = story.Object.Children[0];
        pan.setMargins(stage.Descendant("marginLeft")!, stage.Descendant("marginRight")!);
        Apply("panSpeed", pan.setSpeed);
        Apply("panWait", pan.setWait);
        Apply("panWaitLeft", pan.setWaitLeft);
        Apply("panWaitRight", pan.setWaitRight);
        if (metadata.LikeString("panInitPosition") == "right")
        {
            pan.setInRight();
        }

        // The story's flag outlives the rebuild, so a stopped pan is stopped again after its
        // settings are applied.
        if (story.cameraPanStopped)
        {
            pan.stop();
        }

        void Apply(string key, Action<int> setting)
        {
            // A key missing from the metadata leaves that setting of the component untouched.
            if (metadata.Is(key))
            {
                setting(metadata[key].ToInt());
            }
        }
    }
}

namespace Pellwin;

/// <summary>The measures of the track, in world units.</summary>
public static class TrackCreationConstants
{
    public const float CHUNK_WIDTH = 20f;
    public const float WATER_LEVEL = -3f;
    public const float WATER_BOTTOM = -11.5f;
    public const float TUTORIAL_REMOVAL_DISTANCE = -300f;
    public const float NORMAL_REMOVAL_DISTANCE = -60f;

    /// <summary>From the player to where track pieces are removed. The tutorial keeps more, as it can send the player back.</summary>
    public static float REMOVAL_DISTANCE =>
        TutorialController.Existing is { TutorialInProgress: true } ? TUTORIAL_REMOVAL_DISTANCE : NORMAL_REMOVAL_DISTANCE;

    /// <summary>The run distance up to which only easy segments are chosen. The difficulty level sets it.</summary>
    public static ref float EASY_CHUNKS_FORCED_DISTANCE => ref Service<Adjustable>.Instance.Easy;

    /// <summary>The run distance up to which no hard segment is chosen. The difficulty level sets it.</summary>
    public static ref float MEDIUM_AND_EASY_CHUNKS_FORCED_DISTANCE => ref Service<Adjustable>.Instance.MediumAndEasy;

    private sealed class Adjustable
    {
        public float Easy = 400f, MediumAndEasy = 800f;
    }
}

namespace Pellwin.Playtest;

/// <summary>The slowest start that any difficulty level gives.</summary>
internal static class Speeds
{
    public static float Lowest =>
        Assets.Load<EarlyGameSettingsRepository>("track/difficulty").EarlyGameDifficultySettings.Min(level => level.PlayerMinSpeed);
}

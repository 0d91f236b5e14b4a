namespace Pellwin.Playtest;

/// <summary>The slowest start that a difficulty level gives, and the top speed after both raises.</summary>
internal static class Speeds
{
    public static float Lowest => MovementController.Instance.StartSpeed;
}

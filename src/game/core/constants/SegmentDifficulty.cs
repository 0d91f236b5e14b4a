namespace Pellwin;

/// <summary>The tier of a track segment. The harder two are unlocked by distance.</summary>
public enum SegmentDifficulty { Easy = 0, Medium = 1, Hard = 2 }

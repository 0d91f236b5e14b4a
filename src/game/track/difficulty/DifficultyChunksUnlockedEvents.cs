/*
 * Signals without data, raised by SegmentDifficultyUnlocker right after it stores the unlock.
 */
namespace Pellwin;

public sealed class MediumDifficultyChunksUnlockedEvent : BlankEvent;

public sealed class HardDifficultyChunksUnlockedEvent : BlankEvent;

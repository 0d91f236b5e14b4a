/*
 * CustomCharacterController refills these flags at each move from what its rays hit, and they then
 * hold until the next move.
 */
namespace Pellwin;

/// <summary>What the character touched in its last move.</summary>
public sealed class CharacterCollisionState
{
    public bool Right { get; set; }

    public bool Above { get; set; }

    public bool Below { get; set; }

    public bool BecameGroundedThisFrame { get; set; }

    public bool WasGroundedLastFrame { get; set; }

    public bool HasCollision() => Below || Right || Above;

    /// <summary>
    /// Leaves WasGroundedLastFrame alone, because the move stores it just before this call; if it
    /// were cleared, every move along the ground would count as a landing.
    /// </summary>
    public void Reset() => Right = Above = Below = BecameGroundedThisFrame = false;

    public override string ToString() => $"[CharacterCollisionState2D] r: {Right}, a: {Above}, b: {Below}, "
        + $"wasGroundedLastFrame: {WasGroundedLastFrame}, becameGroundedThisFrame: {BecameGroundedThisFrame}";
}

namespace Pellwin.Engine;

/// <summary>Something that can be destroyed while others still hold it.</summary>
public interface ILiving
{
    /// <summary>False once it is destroyed, which happens at the end of the frame that asked for it.</summary>
    bool IsAlive { get; }
}

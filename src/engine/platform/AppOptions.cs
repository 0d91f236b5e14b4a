using System.Reflection;

namespace Pellwin.Engine;

/// <summary>What an application is started with.</summary>
public sealed record AppOptions
{
    public DataFolder Data { get; init; } = DataFolder.Shipped;

    /// <summary>Where the classes that data names are looked for, besides the engine.</summary>
    public IReadOnlyList<Assembly> Assemblies { get; init; } = [];

    public long Seed { get; init; }

    /// <summary>Builds meshes in the background as they are loaded, instead of when they are first needed.</summary>
    public bool PreparesMeshes { get; init; }

    /// <summary>Shows the development tools.</summary>
    public bool IsDevelopment { get; init; }

    /// <summary>The id of the notification whose tap started the application, if one did.</summary>
    public int? LaunchingNotificationId { get; init; }
}

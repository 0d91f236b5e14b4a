namespace Pellwin;

/// <summary>What every host needs to know to run this game.</summary>
public static class QuorvaneApp
{
    public const string Title = "Quorvane";

    public static AppOptions Options => new() { Assemblies = [typeof(QuorvaneApp).Assembly] };
}

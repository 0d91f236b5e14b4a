namespace Pellwin.Tools;

/// <summary>Presses R in the wave scene, without a window.</summary>
internal sealed class WaveBaker : IBaker
{
    public IEnumerable<BakedFile> Bake(HeadlessHost host)
    {
        List<BakedFile> files = [];
        Scenes.Load(WavesCommand.Scene);
        host.Step();
        Scenes.Find<WaterSurface>()!.Output = files.Add;
        host.Tap(Key.R);
        host.RunUntil(() => files.Count > 0);
        return files;
    }
}

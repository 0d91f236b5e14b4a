/*
 * Checks how YAML files become objects: merging over a base, resolving references, copying
 * templates, overriding assets and refusing faulty input. The tests write small files into a
 * headless host, load them and compare the result with the Lamp and Addresses classes at the end,
 * whose members are the keys the files set. Faulty files put the fault on their second line, so
 * the message can be checked for its line as well as its reason.
 */
namespace Pellwin.Engine.Tests;

public class LoaderTests
{
    /// <summary>
    /// Both /bulb and ./bulb lead to the same child here. The tests use that to see whether
    /// references follow the object that was built.
    /// </summary>
    private const string Lamp = """
        components:
          Lamp:
            watts: 40
            color: gold/0.5
            bulb: /bulb
            spares: [{ socket: ./bulb, ease: InBack }]
            switched: { target: ./bulb, call: SceneObject.SetActive, argument: false }
        children:
          bulb: { position: [0, 1, 0] }
          cord:
        """;

    [Fact]
    public void AnExtendingFileMergesOverItsBaseAndKeepsItsReferences()
    {
        // The desk changes watts, adds a scale to the bulb and removes the cord with ~. Colour and
        // bulb position are left out, so they must come from the base.
        using var host = Fixture.StartScene("""
            children:
              desk:
                extends: lamp
                components: { Lamp: { watts: 60, spare: lamp } }
                children: { bulb: { scale: 2 }, cord: ~ }
            """, ("lamp", Lamp));
        var lamp = Fixture.At("desk").Get<Lamp>();
        var bulb = Assert.Single(lamp.Transform.Children);

        Assert.Equal((60, 0.5f), (lamp.Watts, lamp.Color.A));
        Assert.Equal((Vector3.UnitY, new Vector3(2)), (bulb.LocalPosition, bulb.LocalScale));
        Assert.Same(bulb, lamp.Bulb);
        // The spare is a template of the base file, so it still has 40 watts while the desk's own
        // lamp has 60.
        Assert.Equal(40, lamp.Spare!.Prototype.Watts);
        lamp.Switched.Invoke();
        Assert.False(bulb.Object.ActiveSelf);
    }

    [Fact]
    public void CopiesShareNothingMutable()
    {
        using var host = Fixture.Start(("lamp", Lamp));
        var template = Assets.LoadTemplate("lamp").As<Lamp>();

        Lamp first = template.Instantiate(), second = template.Instantiate();

        Assert.Equal("lamp(Clone)", first.Object.Name);
        Assert.NotSame(first.Spares, second.Spares);
        // The socket must be the second copy's own bulb; a reference left on the template or the
        // first copy would let one lamp change another.
        Assert.Same(second.Bulb!.Object, second.Spares[0].Socket);
    }

    [Theory]
    [InlineData("components: { Lump: }", "no component named 'Lump'")]
    [InlineData("components: { Lamp: { volts: 3 } }", "Lamp has no key 'volts'")]
    [InlineData("components: { Lamp: { watts: lots } }", "'lots' is not")]
    [InlineData("components: { Lamp: { spares: [{ ease: 3 }] } }", "'3' is not a Ease")]
    [InlineData("components: { Lamp: { bulb: ./gone } }", "no object at './gone'")]
    [InlineData("components: { Lamp: { spare: layers } }", "not a Template")]
    [InlineData("components: { Lamp: { switched: { call: Lamp.Melt } } }", "no public method 'Melt'")]
    [InlineData("extends: bad", "extends itself")]
    [InlineData("extends: nowhere", "no file 'nowhere'")]
    [InlineData("layer: Attic", "no layer 'Attic'")]
    [InlineData("position: [1, 2}", "not valid YAML")]
    public void AFaultNamesItsFileLineAndReason(string line, string reason)
    {
        // The name bad matters: it lets the row with extends: bad refer to its own file.
        using var host = Fixture.Start(("bad", $"tag: fine\n{line}"));

        string fault = Assert.Throws<DataException>(() => Assets.LoadTemplate("bad")).Message;

        Assert.StartsWith("bad.yaml:2: ", fault);
        Assert.Contains(reason, fault);
    }

    [Fact]
    public void AnOverrideSetsItsKeysAndATakenBackKeyGoesBackToTheCodesDefault()
    {
        using var host = Fixture.Start(("addresses", "type: Addresses\nhome: shipped\nwork: shipped\nshop: shipped"));
        var addresses = Assets.Load<Addresses>("addresses");

        // Taking home back with ~ restores the value from the property's initializer, not the
        // shipped one. The key shop is not mentioned and stays as loaded.
        Assets.Override(addresses, "mine.yaml", "home: ~\nwork: mine");

        Assert.Equal(("", "mine", "shipped"), (addresses.Home, addresses.Work, addresses.Shop));
        Assert.Contains("has no key 'garden'", Assert.Throws<DataException>(() => Assets.Override(addresses, "mine.yaml", "garden: ~")).Message);
    }

    [Fact]
    public void AFileNestedTooDeepIsRefusedBeforeItExhaustsTheStack()
    {
        // The parser has to stop at its depth limit, since a stack overflow in .NET cannot be
        // caught and would end the whole test run.
        using var host = Fixture.Start(("deep", "tag: fine\nposition: " + new string('[', 100_000)));

        string fault = Assert.Throws<DataException>(() => Assets.LoadTemplate("deep")).Message;

        Assert.Equal("deep.yaml:2: nested deeper than 64 levels", fault);
    }
}

internal sealed class Addresses : DataAsset
{
    public string Home { get; set; } = "";
    public string Work { get; set; } = "";
    public string Shop { get; set; } = "";
}

/// <summary>
/// The loader fills these fields from keys of the same name in lower case, so renaming one breaks
/// the YAML texts above.
/// </summary>
internal sealed class Lamp : Component
{
    public int Watts;
    public Color Color;
    public Transform? Bulb;
    public Template<Lamp>? Spare;
    public List<SparePart> Spares = [];
    public Callback Switched = new();

    internal record struct SparePart(SceneObject Socket, Ease Ease);
}

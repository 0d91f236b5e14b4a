/*
 * Writes the authored values to the fish's material whenever the component is enabled and again
 * when a run starts, over whatever the other fish components have put under the same keys since.
 */
namespace Pellwin;

/// <summary>Gives a fish its own way of swimming. Angles are in degrees.</summary>
public sealed class FishShaderValuesSetter : FishShaderComponent
{
    [Authored] private readonly float _movementSpeed = 5f;
    [Authored] private readonly float _sidewaysTranslation = 0.04f;
    [Authored] private readonly float _yawRotationAmount = 5f;
    [Authored] private readonly float _rollRotationAmount = 5f;
    [Authored] private readonly float _wayvingAmount = 0.191f;
    [Authored] private readonly float _wayvingMultiplierAcrossSpine = 1.865f;
    [Authored] private readonly float _pitchRotationAmount;

    protected override void OnCreated()
    {
        base.OnCreated();
        Listen<RunStartedEvent>(_ => WriteValues());
    }

    protected override void OnEnabled() => WriteValues();

    private void WriteValues()
    {
        WriteSpeed(_movementSpeed);
        Write(SIDEWAYS_AMPLITUDE_KEY, _sidewaysTranslation);
        Write(YAW_AMOUNT_KEY, _yawRotationAmount);
        Write(ROLL_AMOUNT_KEY, _rollRotationAmount);
        Write(WAYVING_AMOUNT_KEY, _wayvingAmount);
        Write(WAYVING_MULTIPLIER_KEY, _wayvingMultiplierAcrossSpine);
        // FishShaderController reads the twist back from the material and bends on from there, so
        // this is the value its next step starts from; it is 0 unless authored.
        Write(TWIST_AMOUNT_KEY, _pitchRotationAmount);
    }
}

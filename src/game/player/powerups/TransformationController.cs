/*
 * Runs one power-up at a time, driven by events and by OnFrame. A PowerupCollectedEvent leads to
 * TurnInto, which starts the countdown; OnFrame then calls WarnOfTheEnd once and RunOut at zero,
 * while a TerrainTransitionEvent ends it early through EndAtPortal. Both endings go through
 * GiveBackTheRun, raise PowerupExpiredEvent and only then clear the holder, so listeners can still
 * read the current item. The shared movement speed variable is overwritten meanwhile, which is why
 * its earlier value is kept here.
 */
using Pellwin.Missions;

namespace Pellwin;

/// <summary>
/// Turns the player into a power-up animal for the item's time: its speed, palette and way of moving. In the last seconds the
/// palette blinks and the speed eases back; the end, or a portal, gives everything back.
/// </summary>
public sealed class TransformationController : Singleton<TransformationController>
{
    [Authored] private readonly MovementController _playerMovementController = null!;
    [Authored] private readonly FloatVariable _movementSpeed = null!;
    [Authored] private readonly EnvironmentController _environmentController = null!;

    /// <summary>Seconds.</summary>
    [Authored] private readonly float _powerupEndWarningDuration = 3f;

    /// <summary>
    /// Meaningful only while a power-up runs. TurnInto fills it in the same tuple assignment that
    /// overwrites the speed, which works because the right side is read first.
    /// </summary>
    private float _movementSpeedBeforePowerup;
    private float _powerupDurationTimer;
    /// <summary>
    /// Holds back the countdown and the speed ease alike, so that the two stay in step.
    /// </summary>
    private bool _timerFreezed;
    private bool _powerupEndWarningTriggered;
    private Routine? _speedEase;

    private static PowerupsHolder Holder => PowerupsHolder.Instance;

    private static GraphicsQuality Quality => PostProcessingVolumeController.Instance.CurrentGraphicsQuality;

    /// <summary>Seconds left of the running power-up.</summary>
    public float TimeLeft => _powerupDurationTimer;

    public void FreezeTimer() => _timerFreezed = true;

    public void ResumeTimer() => _timerFreezed = false;

    public void OnPowerupHintShowed() => FreezeTimer();

    public void OnPowerupHintClosed() => ResumeTimer();

    protected override void OnRegistered()
    {
        ListenWhileEnabled<PowerupCollectedEvent>(e => TurnInto(e.PowerupAnimalUpgradeableItem));
        ListenWhileEnabled<TerrainTransitionEvent>(_ => EndAtPortal());
        // The ease writes to a shared variable, so it is stopped together with this component.
        WhenRemoved(StopSpeedEase);
    }

    protected override void OnFirstFrame() => Holder.Initialize();

    protected override void OnFrame()
    {
        if (!Holder.IsPowerupActive)
            return;

        if (!_timerFreezed)
            _powerupDurationTimer -= Time.Delta;
        // The flag limits the warning to once per power-up. With a 3 second warning, a 10 second
        // item warns about 7 seconds in, and an item shorter than 3 seconds warns on its first
        // frame.
        if (_powerupDurationTimer <= _powerupEndWarningDuration && !_powerupEndWarningTriggered)
            WarnOfTheEnd();
        // After a long frame this can follow the warning at once; GiveBackTheRun then stops the
        // ease that has just begun.
        if (_powerupDurationTimer <= 0f)
            RunOut();
    }

    // A second icon cannot lie on the same stretch, so a collection never meets a running power-up; if one did, it is ignored.
    private void TurnInto(PowerupAnimalUpgradeableItem item)
    {
        if (Holder.IsPowerupActive)
            return;

        // Has to come first: it fills CurrentPowerupAnimal, which the last line of this method
        // needs.
        Holder.TurnOnAnimal(item);
        BasicAnimalsHolder.Instance.DisableAllBasicAnimals();
        // Duration times speed is the distance covered as the animal: 10 seconds at 12 units per
        // second asks for 120 units to be cleared.
        if (item.NeedsObstacleRemoval)
            TrackManager.Instance.RemoveObstaclesForPowerup(item.Duration * item.PowerupAnimalMovementSpeed);
        // GiveBackTheRun writes the stored speed back, so a raise made in the meantime would be
        // lost.
        _playerMovementController.DisableMovementIncrease();
        (_movementSpeedBeforePowerup, _movementSpeed.Value) = (_movementSpeed, item.PowerupAnimalMovementSpeed);
        CameraShake.Instance.AddTrauma(item.CameraShakeAmount);
        _environmentController.SetEnvironmentColors(item.PowerupColorSet, Quality, cleanupRoutines: false);
        _powerupDurationTimer = item.Duration;
        _playerMovementController.SetCurrentMovementController(Holder.CurrentPowerupAnimal!.GetPowerupAnimalMovementController());
    }

    private void WarnOfTheEnd()
    {
        _environmentController.AnimateBlinkingEnvironmentChange(Holder.CurrentPowerupInfo!.PowerupColorSet, _powerupEndWarningDuration);
        _powerupEndWarningTriggered = true;
        Holder.CurrentPowerupAnimal!.PrepareForTransitionBackToNormalShape(_powerupEndWarningDuration);
        _speedEase = StartRoutine(EaseSpeedBack(_powerupEndWarningDuration));
    }

    private IEnumerator<Wait> EaseSpeedBack(float duration)
    {
        float from = _movementSpeed;
        // The step is taken in the body, because frozen frames must not advance it.
        for (float t = 0f; t < duration;)
        {
            // Easing from 20 to 12 over 3 seconds gives 16 after 1.5 seconds.
            _movementSpeed.Value = float.Lerp(from, _movementSpeedBeforePowerup, t / duration);
            if (!_timerFreezed)
                t += Time.Delta;
            yield return Wait.NextFrame;
        }

        // The loop leaves before the fraction reaches 1, so the exact speed is set here.
        _movementSpeed.Value = _movementSpeedBeforePowerup;
        _speedEase = null;
    }

    private void RunOut()
    {
        var item = Holder.CurrentPowerupInfo!;
        GiveBackTheRun();
        _environmentController.SetEnvironmentColors(_environmentController.CurrentEnvironmentColorSet, Quality, cleanupRoutines: true);
        Holder.CurrentPowerupAnimal!.Disable();
        BasicAnimalsHolder.Instance.EnableBasicAnimal(item.TerrainType);
        _playerMovementController.RevertMovementController(item.TerrainType);
        Events.Raise(new PowerupExpiredEvent(item, endedBecauseOfTransition: false));
        Holder.PowerupExpired();
    }

    // The portal brings its own palette and its own animal.
    private void EndAtPortal()
    {
        if (!Holder.IsPowerupActive)
            return;

        var item = Holder.CurrentPowerupInfo!;
        GiveBackTheRun();
        Holder.CurrentPowerupAnimal!.Disable();
        _playerMovementController.RevertMovementController(item.TerrainType);
        Events.Raise(new PowerupExpiredEvent(item, endedBecauseOfTransition: true));
        Holder.PowerupExpired();
    }

    private void GiveBackTheRun()
    {
        // Stopped before the speed is restored, or a leftover ease would go on overwriting it in
        // later frames.
        StopSpeedEase();
        _powerupEndWarningTriggered = false;
        _movementSpeed.Value = _movementSpeedBeforePowerup;
        _playerMovementController.EnableMovementIncrease();
    }

    private void StopSpeedEase()
    {
        _speedEase?.Stop();
        _speedEase = null;
    }
}

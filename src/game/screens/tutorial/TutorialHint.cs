namespace Pellwin;

/// <summary>The lessons of the tutorial, each with its own words.</summary>
public enum TutorialHintType
{
    Jump = 0,
    DoubleJump = 1,
    CollectCoins = 2,
    SpecialCoin = 3,
    Swimming = 4,
    Flying = 5,
    PowerupIntro = 6,
    TutorialEnd = 7,
    SwimAbove = 8,
    SwimBelow = 9,
}

/// <summary>What a trigger on the tutorial's track asks for: a hint, and how the run goes on once it is closed.</summary>
public sealed record TutorialHint
{
    public TutorialHintType HintType { get; init; }

    /// <summary>Whether the jump input is on after the hint.</summary>
    public bool EnableInput { get; init; }

    /// <summary>Whether the tap that closes the hint also counts as the player's input.</summary>
    public bool TriggerMovement { get; init; }

    /// <summary>This hint completes the tutorial.</summary>
    public bool IsLastHint { get; init; }

    /// <summary>A hit after this hint puts the player back here.</summary>
    public bool IsCheckpoint { get; init; }

    /// <summary>How far ahead of the player the checkpoint lies, in world units along +x.</summary>
    public float HorizontalRespawnOffset { get; init; }

    /// <summary>The checkpoint keeps the player's height; otherwise it is <see cref="VerticalPosition"/>.</summary>
    public bool UsingPlayerVerticalPosition { get; init; } = true;

    /// <summary>The checkpoint's height in world units.</summary>
    public float VerticalPosition { get; init; }

    public bool NeedToShowVerticalPositionProperty() => IsCheckpoint && !UsingPlayerVerticalPosition;
}

/// <summary>The words of one kind of hint.</summary>
public sealed class TutorialHintInfo
{
    public TutorialHintType TutorialHintType { get; init; }

    public string HintText { get; init; } = "";
}

/// <summary>The words of every hint.</summary>
public sealed class TutorialHintsRepository : DataAsset
{
    [Authored] private readonly TutorialHintInfo[] _tutorialHints = [];

    public TutorialHintInfo GetTutorialHintForType(TutorialHintType type) =>
        Array.Find(_tutorialHints, hint => hint.TutorialHintType == type)
        ?? throw new InvalidOperationException("No tutorial hint found for type: " + type);

    public override void OnEditorValidate()
    {
        foreach (var type in Enum.GetValues<TutorialHintType>())
            _ = GetTutorialHintForType(type);
    }
}

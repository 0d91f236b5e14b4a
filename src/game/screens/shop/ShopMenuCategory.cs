namespace Pellwin;

/// <summary>The shop's tabs. The preferences store their numbers.</summary>
public enum ShopMenuCategory { Upgradeables = 0, BasicAnimals = 1, Trails = 2 }

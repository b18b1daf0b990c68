namespace LastStanding.Services.Mediation;

/// <summary>Which house advertisement for the game itself an ad shows.</summary>
public enum HouseAdKind
{
    ShopSkins,
    NextMiniGame,
}

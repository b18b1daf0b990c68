using LastStanding.Engine.Core;
using LastStanding.Engine.Rendering;

namespace LastStanding.Game.Characters.Dioramas;

/// <summary>The built result scenes and the pieces the game controller drives.</summary>
public sealed record DioramaSet(GameObject Win, GameObject Lose, GameObject Final, GameObject BgPig, Transform Pig, Light SpotLightPig);

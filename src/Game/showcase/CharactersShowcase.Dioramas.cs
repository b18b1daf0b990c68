using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Tweens;
using LastStanding.Game.Characters.Dioramas;
using LastStanding.Game.Characters.Props;

namespace LastStanding.Game.Showcase;

public static partial class CharactersShowcase
{
    /// <summary>The result scenes sit where the game keeps them, far below everything else.</summary>
    static readonly Vector3 DioramaRoot = new(0f, -50f, 0f);
    const float PigSpot = 5f, PigSpotSeconds = 1.6f;

    static void BuildDioramas(CharactersShowcaseDirector director)
    {
        var root = new GameObject("Dioramas");
        root.Transform.Position = DioramaRoot;
        var set = ResultDioramas.Build(root.Transform);

        director.AddStation("win", () =>
        {
            // What the game controller does when a level is won: the spot comes up on the bank, backdrop and scene show.
            set.SpotLightPig.Intensity = 0f;
            Tweens.To(() => set.SpotLightPig.Intensity, v => set.SpotLightPig.Intensity = v, PigSpot, PigSpotSeconds);
            set.BgPig.SetActive(true);
            set.Pig.LocalPosition = Vector3.Zero;
            set.Win.SetActive(true);
        }, () => { set.Win.SetActive(false); set.BgPig.SetActive(false); });
        director.AddStation("lose", () => set.Lose.SetActive(true), () => set.Lose.SetActive(false));
        director.AddStation("final", () =>
        {
            set.Final.SetActive(true);
            // The showcase shows a whole round cleared: every stack on the podium.
            foreach (var stack in set.Final.GetComponent<FinalMoneys>()!.gridMoneys) stack.SetActive(true);
        }, () => set.Final.SetActive(false));
    }
}

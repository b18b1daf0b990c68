using LastStanding.Engine.Core;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Tweens;

namespace LastStanding.Game.Characters.Dioramas;

/// <summary>
/// Switches each result scene's own camera on while its scene shows (the win camera also while the piggy bank is
/// still flying away), so the scene draws over the level behind the result screen; the bank and its spot show with it.
/// </summary>
public sealed class DioramaCameras : Behaviour
{
    public GameObject? win, lose, final, bgPig;
    public Transform? pig;
    public Camera? winCamera, loseCamera, finalCamera;
    /// <summary>Shown only with the win scene, so the bank and its spot cost nothing in the hall and the levels.</summary>
    public GameObject? pigAnchor, pigSpot;

    protected override void LateUpdate()
    {
        // The final scene covers the others; the piggy bank keeps the win camera on until it has flown off.
        bool finalShows = final is { ActiveSelf: true };
        bool winShows = !finalShows && (win is { ActiveSelf: true } || bgPig is { ActiveSelf: true } || (pig is not null && Tweens.IsTweening(pig)));
        Set(finalCamera, finalShows);
        Set(winCamera, winShows);
        Set(loseCamera, !finalShows && !winShows && lose is { ActiveSelf: true });
        Show(pigAnchor, winShows);
        Show(pigSpot, winShows);
    }

    static void Set(Camera? cam, bool on) => Show(cam?.GameObject, on);

    static void Show(GameObject? go, bool on)
    {
        if (go is not null && go.ActiveSelf != on) go.SetActive(on);
    }
}

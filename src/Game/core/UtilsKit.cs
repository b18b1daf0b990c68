/*
 * Helpers used during play: a pointer test against the interface, a visibility test for ad
 * placeholders and a running money count. GetScreenPosition supplies the screen point that
 * IsTargetVisibleImmersiveAds takes, so both calls need the same camera moment.
 */
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Tweens;
using LastStanding.Engine.UI;

namespace LastStanding.Game.Core;

/// <summary>Touch-over-interface test, on-screen test for ad placeholders and the animated money counter.</summary>
public static class UtilsKit
{
    /// <summary>Widest angle between a placeholder's forward axis and the player for it to count as seen.</summary>
    public const float ImmersiveVisibleAngle = 55f;
    /// <summary>Seconds the money counter runs.</summary>
    public const float MoneyCountSeconds = 2f;

    /// <summary>
    /// Negative means not looked up yet; the first pointer test stores the layer number here.
    /// </summary>
    public static int UILayer = -1;

    public static bool IsPointerOverUIElement()
    {
        if (UILayer < 0) UILayer = Layers.NameToLayer("UI");
        var events = EventSystem.Current;
        foreach (var hit in events.RaycastAll(World.Current.Input.PointerPosition))
            if (hit.Layer == UILayer) return true;
        return false;
    }

    public static Vector3 GetScreenPosition(Camera mainCamera, Vector3 targetPosition) => mainCamera.WorldToScreenPoint(targetPosition);

    public static bool IsTargetVisibleImmersiveAds(Transform player, Transform target, Vector3 screenPosition)
    {
        var screen = World.Current.Screen;
        if (screenPosition.Z <= 0 || screenPosition.X <= 0 || screenPosition.X >= screen.Width || screenPosition.Y <= 0 || screenPosition.Y >= screen.Height)
            return false;
        // The angle lies between the target's forward axis and the line from player to target, so
        // a forward axis pointing away from the player passes. Player at the origin, target at
        // (0,0,10): forward (0,0,1) gives 0° and passes, (1,0,0) gives 90° and fails.
        var f = target.Forward;
        var d = target.Position - player.Position;
        float lengths = f.Length() * d.Length();
        if (lengths < 1e-15f) return true;
        float cos = Math.Clamp(Vector3.Dot(f, d) / lengths, -1f, 1f);
        return MathF.Acos(cos) * (180f / MathF.PI) <= ImmersiveVisibleAngle;
    }

    public static Tween AnimateMoneyChange(Text moneyText, int preMoney, int curMoney)
    {
        GameHooks.Audio.PlayCashRegister();
        int value = preMoney;
        // From 100 to 300, the text reads about 200 after one second.
        return Tweens.To(() => value, v => { value = v; moneyText.Content = v.ToString(System.Globalization.CultureInfo.InvariantCulture); }, curMoney, MoneyCountSeconds)
            .SetEase(Ease.Linear)
            .OnComplete(() => moneyText.Content = curMoney.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}

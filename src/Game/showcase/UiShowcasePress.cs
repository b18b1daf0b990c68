/*
 * Pressing sets the smaller scale at once; releasing starts a routine that eases it back to full
 * size over 0.4 seconds. Both handlers share _bounce, so only one bounce runs at a time.
 */
using System.Collections;
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Routines;
using LastStanding.Engine.UI;

namespace LastStanding.Game.Showcase;

/// <summary>The showcase's press animation: shrink while held, spring back with a wobble on release (real time).</summary>
public sealed class UiShowcasePress : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    const float PressedScale = 0.9f;
    const float BounceSeconds = 0.4f;
    const float Wobbles = 3f;

    Routine? _bounce;

    public void OnPointerDown(PointerEventData eventData)
    {
        // A bounce still running would overwrite the pressed scale on its next frame.
        StopRoutine(_bounce);
        Transform.LocalScale = new Vector3(PressedScale, PressedScale, 1);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        StopRoutine(_bounce);
        _bounce = StartRoutine(Bounce());
    }

    IEnumerator Bounce()
    {
        float t = 0;
        while (t < BounceSeconds)
        {
            t += Time.UnscaledDeltaTime;
            float k = Math.Clamp(t / BounceSeconds, 0f, 1f);
            // Elastic ease out from the pressed scale to 1.
            float e = k >= 1 ? 1 : 1 - MathF.Pow(2, -10 * k) * MathF.Cos(k * MathF.PI * Wobbles);
            // e passes 1 during the wobble: at k = 1/3 it is about 1.1, so the scale briefly
            // reaches 1.01.
            float s = PressedScale + (1 - PressedScale) * e;
            Transform.LocalScale = new Vector3(s, s, 1);
            yield return null;
        }
        Transform.LocalScale = Vector3.One;
    }
}

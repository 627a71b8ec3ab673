/*
 * Turns the engine's touch list into per-half readings, then derives flicks from them. ReadTouches
 * has to run before ReadFlicks, which uses its filtered flags and the first finger's drag. The
 * flick fields carry a gesture across frames, while the touch readings are rebuilt from nothing
 * each time.
 */
using System.Numerics;
using PinDrift.Engine;

namespace PinDrift.Game.Control.Inputs;

public sealed partial class InputManager
{
    /// <summary>
    /// In progress runs from a touch-down until a flick or a lift; ended runs from a flick until no
    /// filtered touch remains.
    /// </summary>
    private bool isFlickInProgress;
    private bool isFlickEnded;
    private Vector2 flickReading;

    /// <summary>
    /// Each touch sets the readings of its half (the left half up to and including the middle); a
    /// later touch on the same half overwrites an earlier one's.
    /// </summary>
    private void ReadTouches()
    {
        // SetSide writes only to halves that have a touch, so without this a lifted finger's
        // touch-up would stay set in later frames.
        ClearTouchReadings();
        DragDeltaReading = Vector2.Zero;
        TouchPosReading = Vector2.Zero;
        int count = Input.TouchCount;
        if (count == 0) return;

        float width = Math.Max(Screen.Width, 1);
        for (int i = 0; i < count; i++)
        {
            var touch = Input.GetTouch(i);
            // The half follows the finger's present position: at width 1080, x = 540 is left and
            // 541 right. A finger sliding across moves its hold to the other half with no touch-up
            // or touch-down.
            bool left = touch.Position.X / width <= 0.5f;
            if (left) SetSide(touch.Phase, ref LeftSideTouchingReadingRegardless, ref LeftSideTouchDownReadingRegardless, ref LeftSideTouchUpReadingRegardless);
            else SetSide(touch.Phase, ref RightSideTouchingReadingRegardless, ref RightSideTouchDownReadingRegardless, ref RightSideTouchUpReadingRegardless);

            // Tested every frame, so a finger that slides onto UI leaves the filtered hold without
            // a filtered touch-up.
            if (IsIgnoredByFilter(touch)) continue;
            if (left) SetSide(touch.Phase, ref LeftSideTouchingReading, ref LeftSideTouchDownReading, ref LeftSideTouchUpReading);
            else SetSide(touch.Phase, ref RightSideTouchingReading, ref RightSideTouchDownReading, ref RightSideTouchUpReading);
        }

        var first = Input.GetTouch(0);
        // Taken from touch 0 even when the filter ignores that touch.
        if (first.Phase is TouchPhase.Moved or TouchPhase.Ended or TouchPhase.Canceled) DragDeltaReading = first.DeltaPosition;
        TouchPosReading = first.Position;
    }

    private bool IsIgnoredByFilter(in Touch touch) =>
        (TouchOverride is { } claims && claims(touch.Position)) || PointerOverUi.IsPointerOverUi(touch.FingerId);

    private static void SetSide(TouchPhase phase, ref bool touching, ref bool touchDown, ref bool touchUp)
    {
        touchDown = phase == TouchPhase.Began;
        touchUp = phase is TouchPhase.Ended or TouchPhase.Canceled;
        touching = !touchUp;
    }

    /// <summary>
    /// One flick at most per finger-down, from the filtered readings: the first finger's drag is summed
    /// from the touch-down; vertical is tested before horizontal. Lifting every finger first drops it.
    /// </summary>
    private void ReadFlicks()
    {
        UpFlickReading = DownFlickReading = LeftFlickReading = RightFlickReading = false;
        bool touching = LeftSideTouchingReading || RightSideTouchingReading;

        if (isFlickEnded)
        {
            // The finger that flicked must go before another flick can start, however far it still
            // travels.
            if (touching) return;
            isFlickEnded = false;
            flickReading = Vector2.Zero;
        }
        if (!isFlickInProgress)
        {
            if (!LeftSideTouchDownReading && !RightSideTouchDownReading) return;
            isFlickInProgress = true;
            flickReading = Vector2.Zero;
        }
        if (!touching)
        {
            isFlickInProgress = false;
            flickReading = Vector2.Zero;
            return;
        }

        // With the threshold at 100, upward drags of 40, 35 and 30 sum to 40, 75 and 105, so the
        // flick comes on the third.
        flickReading += DragDeltaReading;
        // Exactly the threshold is not enough. A sum of 120 up and 300 right counts as up, because
        // vertical wins whenever it passes.
        if (MathF.Abs(flickReading.Y) > FlickThreshold)
        {
            UpFlickReading = flickReading.Y > 0f;
            DownFlickReading = flickReading.Y < 0f;
        }
        else if (MathF.Abs(flickReading.X) > FlickThreshold)
        {
            RightFlickReading = flickReading.X > 0f;
            LeftFlickReading = flickReading.X < 0f;
        }
        else return;
        isFlickInProgress = false;
        isFlickEnded = true;
    }

    private void ClearTouchReadings()
    {
        ClearTouchingAndTouchDowns();
        LeftSideTouchUpReading = RightSideTouchUpReading = false;
        LeftSideTouchUpReadingRegardless = RightSideTouchUpReadingRegardless = false;
    }

    private void ClearTouchingAndTouchDowns()
    {
        LeftSideTouchingReading = RightSideTouchingReading = false;
        LeftSideTouchingReadingRegardless = RightSideTouchingReadingRegardless = false;
        ClearTouchDowns();
    }

    /// <summary>
    /// Kept separate so that LateUpdate, after Start, can drop the touch-downs while a finger
    /// already held still counts as touching.
    /// </summary>
    private void ClearTouchDowns()
    {
        LeftSideTouchDownReading = RightSideTouchDownReading = false;
        LeftSideTouchDownReadingRegardless = RightSideTouchDownReadingRegardless = false;
    }
}

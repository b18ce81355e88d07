using System.Numerics;

namespace RescueWorks.Engine.Input;

/// <summary>
/// Holds on to the first finger that lands on a control until that finger lifts; further fingers
/// are ignored meanwhile, so a second touch can neither steal the control nor release it.
/// </summary>
public sealed class FingerCapture
{
    public int? FingerId { get; private set; }

    public bool IsHeld => FingerId is not null;

    /// <summary>Captures <paramref name="fingerId"/> unless a finger is already held.</summary>
    public bool TryCapture(int fingerId)
    {
        if (FingerId is not null)
            return false;
        FingerId = fingerId;
        return true;
    }

    public bool Holds(int fingerId) => FingerId == fingerId;

    /// <summary>Lets go when <paramref name="fingerId"/> is the held finger; true if it was.</summary>
    public bool Release(int fingerId)
    {
        if (FingerId != fingerId)
            return false;
        FingerId = null;
        return true;
    }

    /// <summary>Lets go of whatever finger is held; true if one was.</summary>
    public bool Release()
    {
        bool was = FingerId is not null;
        FingerId = null;
        return was;
    }

    /// <summary>
    /// With no finger held, captures the first touch of this frame that began where
    /// <paramref name="inZone"/> says yes.
    /// </summary>
    public bool TryCaptureNew(InputRig rig, Func<Vector2, bool> inZone, out Touch touch)
    {
        if (FingerId is null)
        {
            foreach (var t in rig.touches)
            {
                if (t.phase == TouchPhase.Began && inZone(t.position))
                {
                    FingerId = t.fingerId;
                    touch = t;
                    return true;
                }
            }
        }
        touch = default;
        return false;
    }

    /// <summary>The held finger's touch this frame, unless it is no longer reported or has ended.</summary>
    public bool TryGetHeld(InputRig rig, out Touch touch)
    {
        if (FingerId is { } id && rig.TryGetTouchById(id, out touch) && touch.phase is not (TouchPhase.Ended or TouchPhase.Canceled))
            return true;
        touch = default;
        return false;
    }
}

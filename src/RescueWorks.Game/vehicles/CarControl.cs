using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Physics;

namespace RescueWorks.Game.Vehicles;

/// <summary>Feeds the driving axes into the car mover on the same object every physics step.</summary>
public sealed class CarControl : Behaviour
{
    public CarMover? m_Car;

    public override void Awake() => m_Car = GetComponent<CarMover>();

    public override void FixedUpdate()
    {
        float h = Input.GetAxis(InputAxes.Horizontal);
        float v = Input.GetAxis(InputAxes.Vertical);
        // the mover takes the vertical axis as both throttle and foot brake, by sign
        m_Car?.Move(v, v, 0f, h);
    }
}

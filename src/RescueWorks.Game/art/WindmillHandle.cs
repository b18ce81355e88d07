using RescueWorks.Engine.Core;
using RescueWorks.Game.Ambient;

namespace RescueWorks.Game.Art;

/// <summary>A windmill.</summary>
/// <param name="Rotor">The sails' hub; <paramref name="Spin"/> turns it about its local z axis.</param>
public sealed record WindmillHandle(GameObject Root, GameObject Rotor, ObjectRotation Spin);

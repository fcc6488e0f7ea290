using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Physics;

namespace TinyTrials.Engine.Tests.Physics;

/// <summary>A collision report copied in its callback, for a test to look at after the step.</summary>
internal sealed record SeenCollision(GameObject GameObject, Collider Collider, Rigidbody? Rigidbody, ContactPoint[] Contacts, Vector3 RelativeVelocity);

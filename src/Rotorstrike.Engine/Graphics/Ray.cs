/*
 * Carries an origin and a direction as one immutable value.
 */
using System.Numerics;

namespace Rotorstrike.Engine.Graphics;

/// <summary>
/// Direction is stored as given, without normalising.
/// </summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction);

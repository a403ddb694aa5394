namespace Rotorstrike.Engine.Graphics.Particles;

/// <summary>World particles stay where they were emitted; local ones move with the emitter.</summary>
public enum ParticleSpace { World, Local }

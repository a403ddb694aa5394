namespace Rotorstrike.Game.Enemies;

/// <summary>
/// Where one of a soldier's firing passes stands: the step it takes next, once a later frame
/// than its last step has come and game time has reached <see cref="Due"/>.
/// </summary>
internal struct FirePass
{
    public bool Running;
    public int Step;
    public long SteppedInFrame;
    public double Due;
}

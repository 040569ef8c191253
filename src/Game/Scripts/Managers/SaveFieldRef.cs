namespace Cluckshot.Game.Scripts.Managers;

/// <summary>
/// The field of <paramref name="owner"/> that one save member maps to, as a reference: one accessor
/// serves both to read the field for a save and to write it on a load.
/// </summary>
public delegate ref TValue SaveFieldRef<in TOwner, TValue>(TOwner owner);

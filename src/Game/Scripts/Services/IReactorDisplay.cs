namespace Cluckshot.Game.Scripts.Services;

/// <summary>The final battle's reactor display, refreshed once the cannon is built.</summary>
public interface IReactorDisplay
{
    void ActualizaReactorState();
}

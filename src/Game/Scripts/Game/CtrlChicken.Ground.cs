using Cluckshot.Engine.Physics;

namespace Cluckshot.Game.Scripts.Game;

public sealed partial class CtrlChicken
{
    // Touching the ground is the one contact a flight cannot end without; the world's other
    // contacts (mud, water, animals, items) join this file's neighbours with the world content.

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.GameObject.CompareTag("Ground")) enSuelo = true;
    }

    protected override void OnCollisionStay2D(Collision2D collision)
    {
        if (collision.GameObject.CompareTag("Ground")) enSuelo = true;
    }

    protected override void OnCollisionExit2D(Collision2D collision)
    {
        if (collision.GameObject.CompareTag("Ground")) enSuelo = false;
    }
}

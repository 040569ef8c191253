using Cluckshot.Engine.Core;
using Cluckshot.Engine.Rendering;

namespace Cluckshot.Game.Scripts.Game.Background;

/// <summary>
/// Shows the backdrop of the region the camera is over and hides the others. It follows the camera's
/// position rather than a crossing, so a chicken that bounces back over a border, or is carried
/// across several, always flies in front of the right scenery.
/// </summary>
public sealed class RegionBackdrops : Component
{
    public Transform? mainCamera;

    /// <summary>Each region's left edge (world x, ascending) and its backdrop.</summary>
    public readonly List<(float Left, GameObject Backdrop)> regions = new();

    public int Current { get; private set; } = -1;

    protected override void Start()
    {
        for (var i = 0; i < regions.Count; i++) regions[i].Backdrop.SetActive(false);
        Current = -1;
        Update();
    }

    protected override void Update()
    {
        if (mainCamera is null || regions.Count == 0) return;
        var x = mainCamera.Position.X;
        var i = Math.Max(Current, 0);
        while (i + 1 < regions.Count && x >= regions[i + 1].Left) i++;
        while (i > 0 && x < regions[i].Left) i--;
        if (i == Current) return;
        if (Current >= 0) regions[Current].Backdrop.SetActive(false);
        Show(regions[i].Backdrop, x);
        Current = i;
        if (i + 1 < regions.Count) DrawAhead(regions[i + 1].Backdrop);
    }

    // A hidden backdrop is never seen coming: the frame that crosses into its region would draw its
    // strips (80-160 ms for the two). In a window they are drawn on workers while the camera is still
    // over the region before.
    private static void DrawAhead(GameObject backdrop)
    {
        if (!PictureDrawAhead.Enabled) return;
        foreach (var strip in backdrop.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
        {
            if (strip.Sprite?.Image is PixelImage { WaitsForDrawing: true } image) image.DrawOnWorker();
        }
    }

    // A layer that has not run yet takes its anchor from where it stands, so it is put there; one that
    // has moves its anchor instead.
    private static void Show(GameObject backdrop, float cameraX)
    {
        for (var c = 0; c < backdrop.Transform.ChildCount; c++)
        {
            if (backdrop.Transform.GetChild(c).GameObject.GetComponent<CtrlParallax>() is not { } layer) continue;
            if (layer.lenght <= 0f)
            {
                var t = layer.Transform;
                t.Position = new System.Numerics.Vector2(cameraX * (1f - layer.parallaxEffect), t.Position.Y);
            }
            else layer.Recentre();
        }
        backdrop.SetActive(true);
    }
}

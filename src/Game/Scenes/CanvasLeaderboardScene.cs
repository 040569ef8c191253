/*
 * Builds the modal leaderboard overlay from a list of entries passed to the constructor. Build
 * picks the language, lays a clickable dimmed backdrop and a card over it, then has BuildRow draw
 * up to twenty entries in two columns, or shows a short message when there are none. The close
 * button and the backdrop both go to a LeaderboardSceneController, attached last. Entries are
 * shown in the order they arrive; nothing here sorts them.
 */
using System.Globalization;
using System.Numerics;
using Cluckshot.Engine.Rendering;
using Cluckshot.Engine.Scenes;
using Cluckshot.Engine.UI;
using Cluckshot.Game.Art;
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Scripts.SceneControllers;
using Cluckshot.Game.Scripts.Services.Leaderboard;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Scenes;

/// <summary>
/// The local leaderboard overlay: the best total distances with who flew them and when, over a dimmed
/// background, with a close button.
/// </summary>
public sealed class CanvasLeaderboardScene : SceneDefinition
{
    /// <summary>Above the menus and the coins display.</summary>
    public const int SortOrder = 30;

    /// <summary>Rows per column; two columns hold the whole board.</summary>
    public const int RowsPerColumn = 10;

    /// <summary>
    /// The caller's list itself, not a copy: it is read when Build runs, so changes made before
    /// then will show.
    /// </summary>
    private readonly IReadOnlyList<LeaderboardEntry> _entries;

    /// <summary>
    /// A null list becomes an empty one, so Build can read Count without a check and shows the "no
    /// flights" text.
    /// </summary>
    public CanvasLeaderboardScene(IReadOnlyList<LeaderboardEntry> entries) => _entries = entries ?? [];

    public override string Name => SceneNames.CanvasLeaderboardScene;

    /// <summary>
    /// Language 0 is Spanish and any other number gives English; Subtitle and Empty follow the same
    /// rule.
    /// </summary>
    public static string Title(int language) => language == 0 ? "Clasificación" : "Leaderboard";

    public static string Subtitle(int language) => language == 0 ? "Distancia total" : "Total distance";

    public static string Empty(int language) => language == 0 ? "Aún no hay vuelos" : "No flights yet";

    public override void Build(Scene scene)
    {
        // With no game state yet, 1 is used, which gives English texts.
        var language = EstadoJuego.estadoJuego?.languageDetected ?? 1;
        var canvas = UiBuilder.Canvas("CanvasLeaderboard", SortOrder);
        canvas.Modal = true;
        var root = canvas.Transform;
        var centre = new Vector2(0.5f, 0.5f);

        var dim = UiBuilder.FullScreen("Background", root);
        dim.AddComponent<Image>().Color = Color.FromHex(0x1B1B2F, 0.6f);
        var background = dim.AddComponent<Button>();
        // The same colour for all three states keeps the backdrop from changing when the pointer
        // hovers over it or presses it.
        background.NormalColor = background.HighlightedColor = background.PressedColor = Color.White;

        // blocksPointer stops clicks on the card from reaching the backdrop button that lies
        // behind it.
        var card = UiBuilder.Picture(root, "Card", centre, new Vector2(0, -20), new Vector2(1300, 960), ResultsArt.Panel, blocksPointer: true).Transform;
        var title = UiBuilder.Label(card, "Title", new Vector2(0.5f, 1f), new Vector2(0, -80), new Vector2(1000, 90), 76, Title(language));
        title.Color = Color.FromHex(0xFFD23F);
        var subtitle = UiBuilder.Label(card, "Subtitle", new Vector2(0.5f, 1f), new Vector2(0, -150), new Vector2(1000, 50), 40, Subtitle(language));
        subtitle.Color = Color.FromHex(0xFFFFFF);

        if (_entries.Count == 0)
        {
            UiBuilder.Label(card, "Empty", centre, Vector2.Zero, new Vector2(1000, 80), 56, Empty(language));
        }
        // Stops at 20 rows, or sooner when the list is shorter; further entries are ignored. The
        // rank is the position in the list, so the best flight must come first.
        for (var i = 0; i < Math.Min(2 * RowsPerColumn, _entries.Count); i++) BuildRow(card, i, _entries[i]);

        // The click action is empty on purpose of wiring: the button is passed to the controller
        // below, as is the backdrop.
        var close = UiBuilder.Button(card, "CloseButton", new Vector2(1f, 1f), new Vector2(-40, -40), new Vector2(130, 130), ResultsArt.CloseButton, null, static () => { });
        close.IsDefault = true;

        var controller = new LeaderboardSceneController { closeButton = close, background = background };
        canvas.GameObject.AddComponent(controller);
    }

    private static void BuildRow(Engine.Core.Transform card, int index, LeaderboardEntry entry)
    {
        // The first ten entries go left, the rest right, and the remainder restarts the height for
        // the second column. Index 13 gives x = 295 and y = -230 - 3 * 68 = -434. Rows are 570
        // wide and 62 high, so the columns stand 20 apart and the rows 6.
        var x = index < RowsPerColumn ? -295 : 295;
        var y = -230 - index % RowsPerColumn * 68;
        var row = UiBuilder.Picture(card, $"Row{index + 1}", new Vector2(0.5f, 1f), new Vector2(x, y), new Vector2(570, 62), ResultsArt.Row).Transform;
        var dark = Color.FromHex(0x3B2314);
        var left = new Vector2(0f, 0.5f);
        var rank = UiBuilder.Label(row, "Rank", left, new Vector2(40, 0), new Vector2(60, 50), 36, (index + 1).ToString(CultureInfo.InvariantCulture));
        rank.Color = index == 0 ? Color.FromHex(0xFFD23F) : Color.White;
        var player = UiBuilder.Label(row, "Player", left, new Vector2(160, 0), new Vector2(170, 50), 30, entry.Player);
        player.Alignment = TextAlignment.MiddleLeft;
        player.Color = dark;
        player.OutlineWidth = 0;
        var score = UiBuilder.Label(row, "Score", left, new Vector2(325, 0), new Vector2(170, 50), 34, entry.Score.ToString(CultureInfo.InvariantCulture) + " m");
        score.Alignment = TextAlignment.MiddleRight;
        score.Color = Color.FromHex(0x2E9E3F);
        score.OutlineWidth = 0;
        // The invariant culture keeps the date in the Gregorian calendar and the same form
        // whatever the system's settings are.
        var date = UiBuilder.Label(row, "Date", left, new Vector2(495, 0), new Vector2(130, 40), 22, entry.Date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture));
        date.Color = dark;
        date.OutlineWidth = 0;
    }
}

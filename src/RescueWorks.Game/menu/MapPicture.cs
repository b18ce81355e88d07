using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Ui;

using RescueWorks.Game.Scenes;

namespace RescueWorks.Game.Menu;

/// <summary>
/// Draws the level map's picture: whenever the map image's sprite changes to another page, the
/// page's roads, water, woods and blocks are laid out again over the sprite's ground colour.
/// The layout comes from the page number alone, so a page always looks the same.
/// </summary>
public sealed class MapPicture : Behaviour
{
    public Image? Map;

    /// <summary>Where the pieces go: a layer under the level buttons (the map's own object if none).</summary>
    public GameObject? Layer;

    /// <summary>The pictures of pages 0 to 4, the same ones the menu sets on <see cref="Map"/>.</summary>
    public Sprite?[] Pages = Array.Empty<Sprite?>();

    /// <summary>Names the page shown, from <see cref="Names"/>.</summary>
    public Text? Caption;

    public string[] Names = Array.Empty<string>();

    private readonly List<Image> _pieces = new();
    private Sprite? _drawn;
    private bool _drewOnce;

    /// <summary>The page the picture shows, or -1 for a sprite that is no page.</summary>
    public int ShownPage { get; private set; } = -1;

    public override void LateUpdate() => Redraw();

    public override void Start() => Redraw();

    private void Redraw()
    {
        if (Map is null)
            return;
        var sprite = Map.activeSprite;
        if (_drewOnce && Equals(sprite, _drawn))
            return;
        _drewOnce = true;
        _drawn = sprite;
        ShownPage = sprite is null ? -1 : Array.IndexOf(Pages, sprite);
        foreach (var piece in _pieces)
            piece.gameObject.SetActive(false);
        if (ShownPage >= 0)
            Lay(ShownPage);
        if (Caption is not null)
            Caption.text = ShownPage >= 0 && ShownPage < Names.Length
                ? "MAP " + (ShownPage + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) + " - " + Names[ShownPage]
                : "";
    }

    private void Lay(int page)
    {
        var random = new GameRandom(7919 * (page + 1));
        var theme = Themes[page % Themes.Length];
        int used = 0;

        // a river or a frozen lake
        for (int i = 0; i < 2; i++)
            Piece(ref used, new Vector2(random.Range(0.2f, 0.8f), random.Range(0.25f, 0.75f)), new Vector2(random.Range(120f, 220f), random.Range(70f, 120f)),
                theme.Water, UiKit.Circle);
        // a road grid, edge to edge
        int rows = 2 + random.Range(0, 2);
        for (int i = 0; i < rows; i++)
        {
            float y = (i + 1f) / (rows + 1f) + random.Range(-0.04f, 0.04f);
            Piece(ref used, new Vector2(0f, y), new Vector2(1f, y), new Vector2(0f, 16f), theme.Road, UiKit.Box);
        }
        int columns = 3 + random.Range(0, 2);
        for (int i = 0; i < columns; i++)
        {
            float x = (i + 1f) / (columns + 1f) + random.Range(-0.03f, 0.03f);
            Piece(ref used, new Vector2(x, 0f), new Vector2(x, 1f), new Vector2(16f, 0f), theme.Road, UiKit.Box);
        }
        // blocks and woods
        for (int i = 0; i < 14; i++)
            Piece(ref used, new Vector2(random.Range(0.05f, 0.95f), random.Range(0.08f, 0.92f)), new Vector2(random.Range(30f, 60f), random.Range(24f, 44f)),
                theme.Block, UiKit.Rounded);
        for (int i = 0; i < 18; i++)
        {
            float d = random.Range(18f, 34f);
            Piece(ref used, new Vector2(random.Range(0.03f, 0.97f), random.Range(0.05f, 0.95f)), new Vector2(d, d), theme.Tree, UiKit.Circle);
        }
    }

    /// <summary>Places the next piece of the pool (made on first need) at a point of the map given from 0 to 1.</summary>
    private void Piece(ref int used, Vector2 at, Vector2 size, Color color, Sprite shape) => Piece(ref used, at, at, size, color, shape);

    /// <summary>A piece between two points of the map, widened by <paramref name="size"/>.</summary>
    private void Piece(ref int used, Vector2 from, Vector2 to, Vector2 size, Color color, Sprite shape)
    {
        if (used == _pieces.Count)
        {
            var layer = (Layer ?? Map!.gameObject).transform;
            var go = new GameObject(Scene, "MapPiece" + used.ToString(System.Globalization.CultureInfo.InvariantCulture), layer);
            go.AddComponent<RectTransform>();
            var image = go.AddComponent<Image>();
            image.raycastTarget = false;
            _pieces.Add(image);
        }
        var piece = _pieces[used++];
        var rt = piece.rectTransform;
        rt.anchorMin = from;
        rt.anchorMax = to;
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.anchoredPosition = Vector2.Zero;
        rt.sizeDelta = size;
        piece.color = color;
        piece.sprite = shape;
        piece.gameObject.SetActive(true);
    }

    private readonly record struct Theme(Color Road, Color Water, Color Block, Color Tree);

    // city, highway, construction and snow, forest, farm
    private static readonly Theme[] Themes =
    {
        new(new Color(0.35f, 0.36f, 0.4f), new Color(0.3f, 0.6f, 0.9f), new Color(0.85f, 0.55f, 0.4f), new Color(0.2f, 0.55f, 0.25f)),
        new(new Color(0.3f, 0.3f, 0.33f), new Color(0.35f, 0.62f, 0.85f), new Color(0.75f, 0.68f, 0.55f), new Color(0.45f, 0.6f, 0.25f)),
        new(new Color(0.55f, 0.6f, 0.68f), new Color(0.65f, 0.82f, 0.95f), new Color(0.6f, 0.45f, 0.3f), new Color(0.15f, 0.4f, 0.3f)),
        new(new Color(0.45f, 0.35f, 0.25f), new Color(0.25f, 0.5f, 0.75f), new Color(0.55f, 0.38f, 0.22f), new Color(0.1f, 0.38f, 0.15f)),
        new(new Color(0.55f, 0.42f, 0.25f), new Color(0.3f, 0.58f, 0.85f), new Color(0.7f, 0.15f, 0.12f), new Color(0.5f, 0.65f, 0.2f)),
    };
}

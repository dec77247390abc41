using System.Numerics;
using Stormwing.Engine.Core;
using Stormwing.Engine.Imaging;
using Stormwing.Engine.Maths;

namespace Stormwing.Game.Hud;

/// <summary>
/// A square radar in a screen corner: tagged objects around the player as blips (world +z up, +x right), under a
/// background, with a compass over the middle. With <see cref="MapRotation"/> the map turns with the heading and the
/// compass stays upright; without it the map stays north-up and the compass turns.
/// </summary>
public partial class RadarSystem : Behaviour
{
    private Vector2 inposition;

    /// <summary>Side of the radar square, pixels.</summary>
    public float Size = 400f;

    /// <summary>Radar range, world units (times <see cref="Scale"/>).</summary>
    public float Distance = 100f;

    /// <summary>Opacity.</summary>
    public float Alpha = 0.5f;

    /// <summary>The blip per tag: <c>Navtexture[i]</c> for objects tagged <c>EnemyTag[i]</c>.</summary>
    public List<Texture?> Navtexture = [];

    /// <summary>Tags shown on the radar.</summary>
    public List<string> EnemyTag = [];

    /// <summary>The compass over the middle.</summary>
    public Texture? NavCompass;

    /// <summary>The radar's background, drawn over the blips.</summary>
    public Texture? NavBG;

    /// <summary>Pixel offset added to the corner.</summary>
    public Vector2 PositionOffset;

    /// <summary>World units per radar pixel; zero or less counts as 1.</summary>
    public float Scale = 1f;

    /// <summary>The corner the radar sits in.</summary>
    public Alignment PositionAlignment = Alignment.None;

    /// <summary>Turns the map with the heading.</summary>
    public bool MapRotation;

    /// <summary>The radar's centre; its own object when unset.</summary>
    public SceneObject? Player;

    /// <summary>Draws nothing while off.</summary>
    public bool Show = true;

    /// <summary>The tint; its alpha is replaced by <see cref="Alpha"/>.</summary>
    public Color ColorMult = Color.White;

    /// <summary>The top left of the radar square in GUI pixels, as worked out this frame.</summary>
    public Vector2 Position => inposition;

    protected override void Update()
    {
        if (Player is null) Player = SceneObject;
        if (Scale <= 0f) Scale = 1f;
        var space = HudSpace.Of(SceneObject.Runtime);
        inposition = Corner(PositionAlignment, space.Width, space.Height, Size) + PositionOffset;
    }

    /// <summary>The top left of a radar of side <paramref name="size"/> in the given corner of a W × H screen.</summary>
    public static Vector2 Corner(Alignment alignment, float width, float height, float size)
    {
        var middle = (int)width / 2 - size / 2f;
        return alignment switch
        {
            Alignment.RightTop => new Vector2(width - size, 0f),
            Alignment.LeftBot => new Vector2(0f, height - size),
            Alignment.RightBot => new Vector2(width - size, height - size),
            // One radar size below the top edge, not at it: the game's own placing.
            Alignment.MiddleTop => new Vector2(middle, size),
            Alignment.MiddleBot => new Vector2(middle, height - size),
            _ => Vector2.Zero,
        };
    }

    /// <summary>Where a world point shows on the radar, in GUI pixels; (0, 0) without a player.</summary>
    public Vector2 ConvertToNavPosition(Vector3 pos)
    {
        if (Player is not { IsAlive: true } player) return Vector2.Zero;
        var p = player.Transform.Position;
        var half = Size * Scale / 2f;
        return new Vector2(
            inposition.X + (pos.X - p.X + half) / Scale,
            inposition.Y + (half - (pos.Z - p.Z)) / Scale);
    }
}

/*
 * Build sets up one tagged main camera with a plain dark background, then has AddTitle draw the
 * same words twice, a dark copy and a light one, to give the name a drop shadow.
 */
using System.Numerics;
using PinDrift.Engine;

namespace GarnixGames;

/// <summary>The first scene: the night sky and the game's name.</summary>
public static class TitleSceneBuilder
{
    public const string SCENE_NAME = "Title";

    private const float CAMERA_SIZE = 8f;
    private const float TITLE_HEIGHT = 1.5f;
    private static readonly Vector3 TITLE_POSITION = new(0f, 1.4f, 0f);
    /// <summary>
    /// Added to the title's position, this puts the shadow at (0.06, 1.31, 0), slightly right of
    /// the title and below it.
    /// </summary>
    private static readonly Vector3 SHADOW_OFFSET = new(0.06f, -0.09f, 0f);
    private static readonly Color NIGHT_SKY = new(0.047f, 0.071f, 0.149f);
    private static readonly Color TITLE_COLOR = new(0.96f, 0.95f, 0.91f);
    private static readonly Color SHADOW_COLOR = new(0.01f, 0.02f, 0.06f, 0.85f);

    public static void Build(Scene scene)
    {
        var cameraObject = new SceneObject("Main Camera", scene) { Tag = Camera.MainCameraTag };
        // Set back from z = 0, the plane both texts lie in.
        cameraObject.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = CAMERA_SIZE;
        camera.BackgroundColor = NIGHT_SKY;

        // Both texts share a sorting layer and a depth, so the sorting order alone keeps the
        // shadow behind the title.
        AddTitle(scene, "Title Shadow", TITLE_POSITION + SHADOW_OFFSET, SHADOW_COLOR, sortingOrder: 0);
        AddTitle(scene, "Title", TITLE_POSITION, TITLE_COLOR, sortingOrder: 1);
    }

    private static void AddTitle(Scene scene, string name, Vector3 position, Color color, int sortingOrder)
    {
        var title = new SceneObject(name, scene);
        title.Transform.LocalPosition = position;
        var text = title.AddComponent<TextMesh>();
        text.Text = "PinDrift";
        text.FontSize = TITLE_HEIGHT;
        text.Bold = true;
        text.Color = color;
        text.SortingLayerName = "UI";
        text.SortingOrder = sortingOrder;
    }
}

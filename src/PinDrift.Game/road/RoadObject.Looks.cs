using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Foundation.Pools;

namespace PinDrift.Game.Road;

public abstract partial class RoadObject
{
    private const float VisibleAlpha = 0.01f;

    public void ScaleDown() => Transform.LocalScale = new Vector3(RoadGeometry.ShrunkScale, RoadGeometry.ShrunkScale, RoadGeometry.ShrunkScale);

    public void ScaleNormal() => Transform.LocalScale = Vector3.One;

    /// <summary>Cross-fades the surface by the fever dial: the glowing look at its alpha, the ordinary one at the rest.</summary>
    public void HandlePerfectRoad()
    {
        float dial = Math.Clamp(Session.FeverDial, 0f, 1f);
        SetAlpha(PerfectRoads, dial);
        SetAlpha(NormalRoads, 1f - dial);
    }

    /// <summary>Moves the surface to the named sorting layer and the piece to the physics layer of the same name.</summary>
    public virtual void ChangeSortLayer(string sortingLayer)
    {
        foreach (var sprite in PerfectRoads) sprite.SortingLayerName = sortingLayer;
        foreach (var sprite in NormalRoads) sprite.SortingLayerName = sortingLayer;
        SetPhysicsLayer(sortingLayer);
    }

    /// <summary>The sorting layer the piece's surface draws on.</summary>
    public string GetSortingLayerName() => NormalRoads.Count > 0 ? NormalRoads[0].SortingLayerName : SortingLayerRegistry.DefaultLayerName;

    /// <summary>Highlights the pin as the player's next.</summary>
    public void ActivatePin() => Pin?.ChangeColor(Color.White, EaseKind.InSine);

    /// <summary>Dims the pin.</summary>
    public void DeactivatePin() => Pin?.Disable();

    /// <summary>Numbers a turn; nothing on other pieces.</summary>
    public virtual void SetPointIndex(int index, Color textColor) { }

    public virtual void ShowIndexPoint() { }

    public virtual void HideIndexPoint() { }

    /// <summary>Lays <paramref name="count"/> gem pickups on the piece; nothing on pieces that carry none.</summary>
    public virtual void ShowGems(int count) { }

    /// <summary>Puts the high-score line on this piece; nothing on pieces that show none. The piece hands it back on its clean-up.</summary>
    public virtual void ShowHighScoreLine(HighScoreLine line) { }

    /// <summary>Lays <paramref name="line"/> at <paramref name="marker"/> and keeps it until the piece goes back to the pool.</summary>
    protected void HoldHighScoreLine(HighScoreLine line, Transform marker, string sortingLayer)
    {
        line.PlaceAt(this, marker, sortingLayer);
        highScoreLine = line;
    }

    /// <summary>Takes a gem pickup from the pool and lays it at <paramref name="localPosition"/>, upright in the world.</summary>
    public GemItem? SpawnGem(Vector3 localPosition)
    {
        var gem = ObjectPooler.Instance?.GetPooledObject<GemItem>("");
        if (gem is null) return null;
        gem.Transform.SetParent(Transform, worldPositionStays: false);
        gem.Transform.LocalPosition = localPosition;
        gem.Transform.Rotation = 0f;
        ActiveGems.Add(gem);
        return gem;
    }

    /// <summary>Puts the piece's own object and its walls on a physics layer.</summary>
    protected virtual void SetPhysicsLayer(string layerName)
    {
        int layer = SceneObject.Runtime.Layers.NameToLayer(layerName);
        SceneObject.Layer = layer;
        foreach (var wall in Walls) wall.Layer = layer;
    }

    private static void SetAlpha(List<SpriteRenderer> sprites, float alpha)
    {
        foreach (var sprite in sprites)
        {
            sprite.Color = sprite.Color.WithAlpha(alpha);
            sprite.Enabled = alpha > VisibleAlpha;
        }
    }
}

/*
 * Draws one character on a canvas from a stance and a direction. Paint puts down the shadow, then
 * takes the parts from Pieces, drops those whose layer was not asked for, and runs their paint
 * actions from the greatest depth to the least. Joints are worked out in the figure's own space,
 * and DepthOf and Project turn them by _facing at the last moment. A part's place in the order
 * comes from its single anchor, not from the shapes that it draws.
 */
using SkiaSharp;

namespace Vela.Sample.Art;

/// <summary>
/// A figure of round-ended sticks, posed in three dimensions and painted far to near, which gives every direction from
/// one description. Its own x is to its right, y up and z ahead, in pixels from between its feet.
/// </summary>
internal sealed class Puppet(Outfit outfit, Stance stance, int direction)
{
    private const float OutlineWidth = 3f;
    private const float DepthOnScreen = 0.45f;
    private const float HeadRadius = 14f;

    /// <summary>
    /// Direction 0 leaves z pointing away from the viewer, so the back shows. Direction 4 is half a
    /// turn, and shows the face.
    /// </summary>
    private readonly Quaternion _facing = Rotations.FromEuler(0f, direction * 45f, 0f);

    private Vector3 Hips => new(0f, 19f + stance.Bounce, 0f);

    private Vector3 Neck => Hips + new Vector3(0f, 19f, stance.Lean);

    private Vector3 Head => Neck + new Vector3(0f, 15f, stance.Lean * 0.3f);

    public void Paint(SKCanvas canvas, CharacterLayers layers)
    {
        if (layers.HasFlag(CharacterLayers.Shadow))
        {
            // The shadow stays on the ground and narrows as the body rises: a Bounce of 2.5 gives
            // 16.5 in place of 19.
            canvas.Oval(0f, 0f, 19f - stance.Bounce, 8f, Palette.Shadow.WithAlpha(80));
        }

        foreach (Piece piece in Pieces().Where(piece => layers.HasFlag(piece.Layer)).OrderByDescending(piece => DepthOf(piece.Anchor)))
        {
            piece.Paint(canvas);
        }
    }

    private static Vector3 Hanging(float degrees, float length) => Rotations.FromEuler(-degrees, 0f, 0f).Rotate(-Vector3.UnitY) * length;

    private IEnumerable<Piece> Pieces()
    {
        Vector3 swordShoulder = Neck + new Vector3(11f, -4f, 0f), otherShoulder = Neck + new Vector3(-11f, -4f, 0f);
        Vector3 swordHand = swordShoulder + Hanging(stance.SwordArm, 13f) + new Vector3(3f, 0f, 0f);
        Vector3 otherHand = otherShoulder + Hanging(stance.Stride, 13f) - new Vector3(3f, 0f, 0f);

        // The legs count as farthest, because the tunic covers them from every side.
        Vector3 behind = Quaternion.Conjugate(_facing).Rotate(Vector3.UnitZ) * 40f;
        // Turned by _facing, "behind" is 40 of pure depth in each direction, so adding it to an
        // anchor changes the order without moving the picture.
        foreach (int side in (int[])[-1, 1])
        {
            Vector3 hip = Hips + new Vector3(side * 5f, 0f, 0f), foot = hip + Hanging(side * stance.Stride, 15f);
            yield return new Piece(foot + behind, canvas => PaintLeg(canvas, hip, foot));
        }

        yield return new Piece(Hips, PaintTrunk);
        yield return new Piece(otherHand, canvas => PaintArm(canvas, otherShoulder, otherHand));
        // The sword and its arm share an anchor. The sort is stable, so the sword must be yielded
        // first for the hand to cover the grip.
        yield return new Piece(swordHand, canvas => PaintSword(canvas, swordHand), CharacterLayers.Weapon);
        yield return new Piece(swordHand, canvas => PaintArm(canvas, swordShoulder, swordHand));
        // This anchor is 4 nearer than the hips, so the head covers the trunk, yet a hand more
        // than 4 nearer is painted over it.
        yield return new Piece(Hips - behind * 0.1f, PaintHead);
    }

    private void PaintLeg(SKCanvas canvas, Vector3 hip, Vector3 foot)
    {
        Stick(canvas, hip, foot, 7f, Palette.Ink.Lighter());
        Stick(canvas, foot, foot + new Vector3(0f, -0.5f, 3.5f), 7f, Palette.Wood);
    }

    private void PaintTrunk(SKCanvas canvas)
    {
        Stick(canvas, Hips + new Vector3(0f, 5f, 0f), Neck - new Vector3(0f, 7f, 0f), 21f, outfit.Tunic);
        SKPoint waist = Project(Hips + new Vector3(0f, 4f, 0f));
        canvas.Stroke(waist.X - 8.5f, waist.Y, waist.X + 8.5f, waist.Y, 3.5f, Palette.Wood.Darker());
    }

    private void PaintArm(SKCanvas canvas, Vector3 shoulder, Vector3 hand)
    {
        Stick(canvas, shoulder, hand, 6f, outfit.Tunic.Lighter(0.15f));
        Stick(canvas, hand, hand, 6f, Palette.Skin);
    }

    private void PaintSword(SKCanvas canvas, Vector3 hand)
    {
        // The blade swings in the plane of y and z. Without the small shares of x, blade and guard
        // would fall on one vertical line when seen from the front or back.
        Vector3 along = Hanging(stance.Blade, 1f) + new Vector3(0.15f, 0f, 0f), across = Hanging(stance.Blade + 90f, 4f) + Vector3.UnitX * 2f;
        Stick(canvas, hand, hand + along * 29f, 3.5f, Palette.Stone.Lighter(0.7f));
        Stick(canvas, hand + along * 5f - across, hand + along * 5f + across, 2.5f, Palette.Gold);
    }

    private void PaintHead(SKCanvas canvas)
    {
        SKPoint centre = Project(Head), face = Project(Head + new Vector3(0f, -2f, 5f));
        Stick(canvas, Head, Head, HeadRadius * 2f, outfit.Hair);
        // The limit is a little above 0 so that rounding cannot hide the face in the side views,
        // where this depth is about 0.
        if (DepthOf(Vector3.UnitZ) < 0.1f)
        {
            canvas.Oval(face.X, face.Y, HeadRadius - 2.5f - MathF.Abs(face.X - centre.X) * 0.6f, HeadRadius - 4.5f, Palette.Skin);
        }

        canvas.Oval(centre.X - 3f, centre.Y - 9.5f, 5f, 2f, outfit.Hair.Lighter(0.25f));
        foreach (Vector3 eye in (Vector3[])[new(-4.8f, 1f, 9.5f), new(4.8f, 1f, 9.5f)])
        {
            // An eye shows only on the near half of the head: from the side that is one of them,
            // from the front both.
            if (DepthOf(eye) < 0f)
            {
                SKPoint place = Project(Head + eye);
                canvas.Oval(place.X, place.Y, 1.7f, 2.6f, Palette.Ink);
            }
        }
    }

    private void Stick(SKCanvas canvas, Vector3 from, Vector3 to, float width, SKColor color)
    {
        SKPoint a = Project(from), b = Project(to);
        canvas.Stroke(a.X, a.Y, b.X, b.Y, width + OutlineWidth, Palette.Ink);
        canvas.Stroke(a.X, a.Y, b.X, b.Y, width, color);
    }

    private float DepthOf(Vector3 point) => _facing.Rotate(point).Z;

    /// <summary>
    /// Depth lifts a point on the screen, so one that is 10 farther away is drawn 4.5 higher.
    /// </summary>
    private SKPoint Project(Vector3 point) => new(_facing.Rotate(point).X, -point.Y - DepthOf(point) * DepthOnScreen);

    private sealed record Piece(Vector3 Anchor, Action<SKCanvas> Paint, CharacterLayers Layer = CharacterLayers.Body);
}

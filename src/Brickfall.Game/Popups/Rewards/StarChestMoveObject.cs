using System.Collections;
using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Services;

namespace Brickfall.Game.Popups.Rewards;

/// <summary>A reward's picture flying from the chest to its counter, easing in and out and swelling on the way.</summary>
public sealed class StarChestMoveObject : Component
{
    public StarChestPopup? starchestPopup;
    public Image? image;

    /// <summary>Nodes it flies between; siblings of this object, so their local positions share one space.</summary>
    public Transform? startTransform, endTransform;

    public float moveTime = 0.5f;

    public void StartMove(Sprite? sprite, int type)
    {
        if (image.IsAlive()) image!.Sprite = sprite;
        if (type == 1) Transform.LocalRotation -= 45f;
        GameObject.SetActive(true);
        StartCoroutine(MoveCoroutine());
    }

    public IEnumerator MoveCoroutine()
    {
        var from = startTransform?.LocalPosition ?? Transform.LocalPosition;
        var to = endTransform?.LocalPosition ?? Transform.LocalPosition;
        var total = 0f;
        while (total < moveTime)
        {
            total += Time.DeltaTime;
            Place(from, to, Math.Min(total / moveTime, 1f));
            yield return null;
        }
        Place(from, to, 1f);
        starchestPopup?.EndMoveAnimation();
        SoundManager.PlayClip(s => s.GetCoin);
        yield return null;
        GameObject.SetActive(false);
    }

    private void Place(Vector3 from, Vector3 to, float k)
    {
        // Flat tangents at both ends: the smooth cubic between the two keys.
        var e = k * k * (3f - 2f * k);
        Transform.LocalPosition = Vector3.Lerp(from, to, e);
        var s = 1f + 0.45f * MathF.Sin(k * MathF.PI) - 0.35f * k;
        Transform.LocalScale = new Vector3(s, s, 1f);
    }
}

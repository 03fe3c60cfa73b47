using System.Collections;
using Brickfall.Engine;

namespace Brickfall.Game.Frontend;

/// <summary>
/// The start-up progress bar: at the end of every frame the fill climbs 0.05 towards the target percentage and
/// reports when it has reached it. It never moves back and never clears the report itself.
/// </summary>
public sealed class LoadingBarController : Component
{
    /// <summary>Fill added per frame while below the target.</summary>
    public const int StepPercent = 5;

    /// <summary>The fill image (fill fraction 0 to 1), wired by the builder.</summary>
    public Image? _mImage;

    // Kept in whole percent so twenty 0.05 steps add up exactly.
    private int fillPercent;

    /// <summary>The target percentage.</summary>
    public int _Persent { get; set; }

    /// <summary>True once the fill has reached the target; the loading scene clears it before each step.</summary>
    public bool _Checking { get; set; }

    /// <summary>The fill fraction shown.</summary>
    public float Fill => fillPercent * 0.01f;

    protected override void Awake()
    {
        if (_mImage.IsAlive()) _mImage.FillAmount = 0f;
        StartCoroutine(Climb());
    }

    private IEnumerator Climb()
    {
        var endOfFrame = new WaitForEndOfFrame();
        while (true)
        {
            yield return endOfFrame;
            if (_Persent > fillPercent)
            {
                fillPercent = Math.Min(100, fillPercent + StepPercent);
                if (_mImage.IsAlive()) _mImage.FillAmount = Fill;
            }
            if (_Persent <= fillPercent) _Checking = true;
        }
    }
}

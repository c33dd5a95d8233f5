/*
 * Animates an integer in a text element by interpolating from the current number to a target over
 * animTime. Init sets the number and its affixes at once, while StartAnimation runs Count as a
 * coroutine, or jumps to the target when the object is inactive. All of them keep the value in
 * currentNumber and redraw through Refresh, which does nothing without a Text.
 */
using System.Collections;
using System.Globalization;
using System.Text;
using Swell.Engine;
using Swell.Engine.UI;
using Swell.Game.Flow;

namespace Swell.Game.UI;

/// <summary>Counts the number its text shows up or down to a new value.</summary>
public sealed class UINumberAnimation : MonoBehaviour
{
    public bool useRealTime = true;
    public float animTime = 0.2f;
    public float delayTime;
    public Text? numberText;
    public readonly StringBuilder textBuilder = new(16);
    public string? numberPrefix;
    public string? numberSuffix;
    public int currentNumber;
    public Coroutine? animationRoutine;

    public int Number => currentNumber;

    protected override void Awake() => numberText = GetComponent<Text>();

    public void Init(int number, string? prefix, string? suffix)
    {
        // A count still running would overwrite the new number on its next frame, so it is stopped
        // before the fields change.
        StopAllCoroutines();
        animationRoutine = null;
        currentNumber = number;
        numberPrefix = prefix;
        numberSuffix = suffix;
        Refresh();
    }

    public void StartAnimation(int toNumber)
    {
        if (!GameObject.ActiveInHierarchy)
        {
            // A hidden counter cannot run a routine; it shows the new value when it is next seen.
            currentNumber = toNumber;
            Refresh();
            return;
        }

        RoutineUtil.RestartInHandle(this, ref animationRoutine, Count(toNumber));
    }

    public void SetBestFit(bool on)
    {
        if (numberText is not null)
        {
            numberText.ResizeTextForBestFit = on;
        }
    }

    private IEnumerator Count(int toNumber)
    {
        var elapsed = 0f;
        // Starts from the number reached so far, so a count begun in the middle of another goes on
        // from there.
        var from = currentNumber;
        if (delayTime != 0f)
        {
            yield return TweenClock.Wait(delayTime, useRealTime);
        }

        while (elapsed < animTime)
        {
            var shown = currentNumber;
            // Working in double avoids int overflow in the difference between far-apart values.
            // The cast drops the fraction: 10 to 20 at a quarter of the time gives 12.5, shown as
            // 12.
            currentNumber = (int)(from + ((toNumber - (double)from) * (elapsed / animTime)));
            // The text is rebuilt only when the whole number has changed, not on every frame.
            if (currentNumber != shown)
            {
                Refresh();
            }

            yield return null;
            elapsed += TweenClock.Step(useRealTime);
        }

        // Lands exactly on the target, which the loop does not reach by itself; with an animTime
        // of 0 this is the only step.
        currentNumber = toNumber;
        Refresh();
    }

    private void Refresh()
    {
        if (numberText is null)
        {
            return;
        }

        textBuilder.Clear();
        textBuilder.Append(numberPrefix).Append(CultureInfo.InvariantCulture, $"{currentNumber}").Append(numberSuffix);
        numberText.Content = textBuilder.ToString();
    }
}

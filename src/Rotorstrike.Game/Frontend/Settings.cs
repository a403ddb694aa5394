/*
 * Restores the saved step on the first frame, places the slider there and applies it; later slider
 * changes pass through ValueChangeCheck to the same SwitchSensitivity. That method looks the step
 * up in SensitivityOfStep, stores the result and refreshes the percent text.
 */
using System.Globalization;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.UI;
using Rotorstrike.Game.State;

namespace Rotorstrike.Game.Frontend;

/// <summary>The aim sensitivity slider of the settings page: eight steps, each storing a sensitivity value.</summary>
public sealed class Settings : Behaviour
{
    /// <summary>
    /// Counts the intervals, so steps run from 0 to 7 and the table needs Steps + 1 entries.
    /// </summary>
    public const int Steps = 7;
    public const int DefaultStep = 4;

    public UIText? totalMoneyTxt;
    public int indx;
    public UISlider? slider;

    /// <summary>The slider value in percent.</summary>
    public UIText? pt;

    /// <summary>The stored sensitivity of each slider step; step 0 stores the default and leaves "playerIndx" alone.</summary>
    public static readonly float[] SensitivityOfStep = [3f, 0.1f, 1f, 2f, 3f, 4f, 5f, 6f];

    protected override void OnFirstFrame()
    {
        var prefs = Host.Prefs;
        Host.Log.Info("sensitivity " + prefs.GetFloat(PrefKeys.Sensitivity).ToString(CultureInfo.InvariantCulture));
        slider?.OnValueChanged.AddListener(_ => ValueChangeCheck());
        // A sensitivity of 0 is taken as nothing saved yet, which selects step 4, worth 3.
        indx = prefs.GetFloat(PrefKeys.Sensitivity) != 0f ? prefs.GetInt(PrefKeys.PlayerIndx) : DefaultStep;
        if (slider != null) slider.Value = indx / (float)Steps;
        SwitchSensitivity();
    }

    public void ValueChangeCheck()
    {
        if (slider == null) return;
        // Snaps to the nearest step, halves going up: 0.5 * 7 = 3.5 gives step 4.
        indx = (int)MathF.Round(slider.Value * Steps, MidpointRounding.AwayFromZero);
        SwitchSensitivity();
    }

    public void SwitchSensitivity()
    {
        // A step outside the table stores nothing, but the text is still refreshed.
        if (indx >= 0 && indx < SensitivityOfStep.Length)
        {
            using (Host.Prefs.Batch())
            {
                Host.Prefs.SetFloat(PrefKeys.Sensitivity, SensitivityOfStep[indx]);
                if (indx > 0) Host.Prefs.SetInt(PrefKeys.PlayerIndx, indx);
            }
        }
        // Shows the slider's own position, not the step's: 0.5 reads 50 although step 4 sits at
        // about 57.
        if (pt != null && slider != null) pt.Text = MathF.Round(slider.Value * 100f, MidpointRounding.AwayFromZero).ToString(CultureInfo.InvariantCulture);
    }
}

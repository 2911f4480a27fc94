/*
 * Turns each press of a frame into a log line and an analytics event with its position, absolute
 * and relative to the screen, and the objects it hit. Create keeps the owner across scenes, so
 * reports go on until Dispose destroys it.
 */
using System.Numerics;

namespace Quibra.Framework;

/// <summary>Reports every tap, with the objects under it.</summary>
public sealed class PolicyTapListener(IPolicyTapAnalyticsTracker analyticsTracker) : Component, IDisposable
{
    public static PolicyTapListener Create(IPolicyTapAnalyticsTracker tracker)
    {
        PolicyTapListener listener = Scenes.Add(new PolicyTapListener(tracker));
        listener.Owner.KeepAcrossScenes();
        return listener;
    }

    public void Dispose()
    {
        Enabled = false;
        Owner.Destroy();
    }

    protected override void OnFrame()
    {
        for (int i = 0; i < Input.Presses.Count; i++)
            Report(Input.Presses[i]);
    }

    /// <summary>
    /// Halves go to the even digit: 0.125 becomes 0.12 and 0.375 becomes 0.38.
    /// </summary>
    private static double Rounded(double value) => Math.Round(value, 2, MidpointRounding.ToEven);

    private void Report(Vector2 position)
    {
        // The separator follows each name, so hits on A and B give "A > B > ", and no hit gives an
        // empty text.
        string objects = string.Concat(Input.HitsAt(position).Select(hit => hit.Name + " > "));
        Vector2 relative = position / Camera.ScreenSize;
        Log.Info($"posX = {position.X}, posY = {position.Y}, relX = {relative.X}, relY = {relative.Y}, objects = {objects}");
        analyticsTracker.TrackPolicyTap(new Dictionary<string, object>
        {
            ["-posX"] = Rounded(position.X),
            ["-posY"] = Rounded(position.Y),
            ["-relX"] = Rounded(relative.X),
            ["-relY"] = Rounded(relative.Y),
            ["-objects"] = objects,
        });
    }
}

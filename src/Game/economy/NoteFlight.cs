using System.Collections;

namespace Velmora;

/// <summary>
/// One cash note's flight along the shared arc, redrawn every frame on scaled game time. Both ends
/// are re-read every frame (the player walks on), and an end that was destroyed keeps its last place.
/// The note is destroyed, with the "purchased" sound, in the frame its arc parameter reaches 1.
/// </summary>
internal static class NoteFlight
{
    public static IEnumerator Fly(GameObject note, Transform start, Transform end, float speed, float height, SceneTime time)
    {
        Vector3 from = start.Position;
        Vector3 to = end.Position;
        float launchedAt = time.Now;
        float distance = ArcPath.LaunchDistance(from, to);
        while (note.IsAlive())
        {
            if (start.IsAlive()) from = start.Position;
            if (end.IsAlive()) to = end.Position;
            float t = (time.Now - launchedAt) * speed / distance;
            note.Transform.Position = ArcPath.Evaluate(from, to, t, height);
            if (t >= 1f)
            {
                note.Destroy();
                SoundManager.instance?.PlaySoundOneShot("purchased");
                yield break;
            }
            yield return null;
        }
    }
}

/*
 * Supplies the small skeleton that the skeletal tests measure against. Their expected times,
 * sprite names, sizes and positions are worked out from the numbers in this JSON, so a change here
 * has to be followed through in those tests.
 */
using Zozuv.Engine.Skeletal;

namespace Zozuv.Engine.Tests.Skeletal;

/// <summary>A two-bone skeleton with a body and a head slot, a costume skin, four short animations and an empty one.</summary>
static class SkeletonFixture
{
    /// <summary>
    /// Kick lasts 1 s and Idle 0.5 s because their last keys lie there; Wink states its 0.5 s
    /// outright, as its last attachment key is at 0.25. The head bone sits 10 above the root, which
    /// gives the offsets in the position checks. The "hat" skin covers the head only, so the body
    /// has to come from the default skin.
    /// </summary>
    public const string Json = """
    {
      "scale": 1,
      "bones": [
        { "name": "root" },
        { "name": "head", "parent": "root", "y": 10 }
      ],
      "slots": [
        { "name": "body", "bone": "root", "attachment": "body" },
        { "name": "head", "bone": "head", "attachment": "head", "color": "#ffffff" }
      ],
      "skins": {
        "default": {
          "body": { "body": { "sprite": "dog_body", "width": 20, "height": 10 } },
          "head": { "head": { "sprite": "dog_head", "width": 8, "height": 8 },
                    "head_wink": { "sprite": "dog_head_wink", "width": 8, "height": 8 } }
        },
        "hat": { "head": { "head": { "sprite": "dog_head_hat", "width": 8, "height": 8 } } }
      },
      "events": [ "step" ],
      "animations": {
        "Kick": { "bones": { "head": { "rotate": [ { "time": 0, "value": 0 }, { "time": 1, "value": 90 } ] } },
                  "events": [ { "time": 0.5, "name": "step" } ] },
        "Idle": { "bones": { "head": { "translate": [ { "time": 0, "x": 0, "y": 0, "curve": "ease" }, { "time": 0.5, "x": 0, "y": 4 } ] } } },
        "Wink": { "duration": 0.5, "slots": { "head": { "attachment": [ { "time": 0, "name": "head_wink" }, { "time": 0.25, "name": "head" } ],
                                                  "color": [ { "time": 0, "color": "#ff0000ff", "curve": "stepped" }, { "time": 0.5, "color": "#00ff00ff" } ] } },
                  "events": [ { "time": 0, "name": "step" } ] },
        "Empty": { },
        "Hide": { "slots": { "head": { "attachment": [ { "time": 0, "name": null }, { "time": 0.25, "name": null } ] } } }
      }
    }
    """;

    /// <summary>
    /// Each call parses the text anew, so callers get separate data objects and cannot affect one
    /// another through them.
    /// </summary>
    public static SkeletonData Data() => SkeletonJson.Parse("fixture", Json);
}

using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.Animation;
using Pitchside.Engine.World;
using Pitchside.Platform;
using Pitchside.World.Ground;
using Pitchside.World.Scene;

namespace Pitchside.Ads.Contracts;

/// <summary>
/// Builds the contract helicopter over the club, out of sight until its first contract: the fuselage with its two
/// rotors and the trailing banner, a generous tap box on the world's tap layer, and the flight animator (an integer
/// "routeId" and a trigger "startRoute" pick and start one route clip per route; each clip's end lands the flight).
/// </summary>
public static class HelicopterBuilder
{
    public const string BodyMesh = "Vehicles/Helicopter";
    public const string RotorMesh = "Vehicles/HelicopterRotor";
    public const string TailRotorMesh = "Vehicles/HelicopterTailRotor";
    public const string BannerMesh = "Vehicles/HelicopterBanner";

    /// <summary>The animator state between flights.</summary>
    public const string RestState = "Rest";

    /// <summary>The zero-length state the trigger enters, which hands over to the route the integer names.</summary>
    public const string StartState = "Start";

    /// <summary>The helicopter under <paramref name="parent"/>, flying the routes of <paramref name="layout"/>.</summary>
    public static WorldAdHeliController Build(Transform parent, LayoutData? layout)
    {
        var root = new GameObject("ContractHelicopter", parent) { tag = WorldAdHeliController.Tag, layer = ClubGroundBuilder.ClickableLayerNumber };
        var box = root.AddComponent<BoxCollider>();
        // Bigger than the model: a moving target should be easy to catch with a finger.
        box.size = new Vector3(18f, 10f, 24f);

        var body = Part("Body", root.transform, BodyMesh, Vector3.Zero);
        var flight = root.AddComponent<HelicopterFlight>();
        flight.body = body;
        flight.rotor = Part("Rotor", body, RotorMesh, new Vector3(0f, 3.3f, 0.4f));
        flight.tailRotor = Part("TailRotor", body, TailRotorMesh, new Vector3(0.55f, 2.3f, -8.9f));
        flight.banner = Part("Banner", root.transform, BannerMesh, new Vector3(0f, -3f, -16f));
        flight.routes = Routes(layout);

        var controller = root.AddComponent<WorldAdHeliController>();
        var animator = root.AddComponent<Animator>();
        animator.AddState(RestState, 1f);
        animator.AddState(StartState, 0f, loop: false);
        animator.AddTransition(Animator.AnyState, StartState, AnimatorCondition.Trigger(WorldAdHeliController.StartRouteTrigger));
        for (var id = 0; id < WorldAdHeliController.routeCount; id++)
        {
            var state = HelicopterFlight.RouteStates[id];
            var length = flight.routes[id].Length / HelicopterFlight.Speed;
            animator.AddState(state, length, loop: false).AddEvent(length, controller.AnimationCompleted);
            animator.AddTransition(StartState, state, AnimatorCondition.Integer(WorldAdHeliController.RouteIdParameter, id));
            animator.AddTransition(state, RestState, AnimatorCondition.ExitTime);
        }

        flight.animator = animator;
        controller.animator = animator;
        root.SetActive(false);
        return controller;
    }

    /// <summary>
    /// One route per id from the layout's "helicopterRoutes"; a route with fewer than two usable points is left out
    /// with a log line, and ids without a route of their own fly the ones there are (or a pass over the club).
    /// </summary>
    public static HelicopterRoute[] Routes(LayoutData? layout)
    {
        var found = new List<HelicopterRoute>();
        foreach (var strip in layout?.HelicopterRoutes ?? [])
        {
            var points = strip.Points.Where(p => p is { Length: 3 } && p.All(float.IsFinite)).Select(p => new Vector3(p[0], p[1], p[2])).ToList();
            if (points.Count >= 2 && points.Zip(points.Skip(1)).All(pair => Vector3.Distance(pair.First, pair.Second) > 0.01f))
            {
                found.Add(new HelicopterRoute(strip.Name, points));
            }
            else
            {
                GameLog.Warning($"Helicopter route \"{strip.Name}\" has fewer than two distinct points; left out");
            }
        }

        if (found.Count == 0)
        {
            GameLog.Error("The layout has no usable helicopter route; the helicopter crosses the middle of the club");
            found.Add(new HelicopterRoute("Across the club", [new Vector3(-120f, 24f, 20f), new Vector3(120f, 24f, 20f)]));
        }

        var routes = new HelicopterRoute[WorldAdHeliController.routeCount];
        for (var id = 0; id < routes.Length; id++)
        {
            routes[id] = found[id % found.Count];
        }

        return routes;
    }

    private static Transform Part(string name, Transform parent, string mesh, Vector3 position)
    {
        var part = new GameObject(name, parent);
        part.layer = ClubGroundBuilder.ClickableLayerNumber;
        part.transform.localPosition = position;
        part.AddComponent<MeshRenderer>().mesh = mesh;
        return part.transform;
    }
}

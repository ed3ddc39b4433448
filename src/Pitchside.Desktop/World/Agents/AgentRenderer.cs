/*
 * Each frame turns the traffic state into two batches of posed triangles: one of solid pieces, one
 * of ground shadows. Draw empties both batches, walks cars, fans, occupied chairs and the
 * countdown, then submits each batch with the one shared material. The Add methods only choose
 * colours and joint angles; Figure assembles a person from them, and Limb and Placement build the
 * matrices. Matrices here apply left to right, so the leftmost factor acts first on a part's
 * vertices.
 */
using System.Numerics;
using Pitchside.Desktop.Rendering;
using Pitchside.Engine;
using Pitchside.World.Traffic;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Pitchside.Desktop.World.Agents;

/// <summary>
/// Draws the club's traffic: every car and fan posed for this frame (limbs swinging as they walk, arms up as they
/// cheer, seated at the tables), the coins of their arrival, the store's countdown, all as one mesh, then their
/// contact shadows as a second. Two draw calls however many agents are out; nothing is allocated per frame.
/// </summary>
internal sealed class AgentRenderer : IDisposable
{
    /// <summary>Fans are drawn a little larger than life so they read at the default zoom.</summary>
    public const float FanScale = 1.35f;

    /// <summary>
    /// Measured in figure units before FanScale, like HipHeight: seated hips end up 0.32 * 1.35 =
    /// 0.432 above the chair's position.
    /// </summary>
    private const float SeatHeight = 0.32f;

    private readonly AgentBatch _solid;
    private readonly AgentBatch _shadows;
    private Material _material;

    public AgentRenderer(LitShader light)
    {
        // Light is baked into the colours only when the shader is missing; with both, faces would
        // be shaded twice. Shadows skip it because black stays black under any light.
        _solid = new AgentBatch(90_000, bakeLight: !light.IsAvailable);
        _shadows = new AgentBatch(8_000, bakeLight: false);
        _material = Raylib.LoadMaterialDefault();
        if (light.IsAvailable)
        {
            // The shader is borrowed from the LitShader, which must stay undisposed for as long as
            // this renderer draws.
            _material.Shader = light.Shader;
        }
    }

    /// <summary>Draws the traffic on show (inside the 3D mode of the world's camera, blending on).</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    public void Draw()
    {
        var traffic = TravelController.Active;
        if (traffic == null || traffic.WorldCovered)
        {
            return;
        }

        _solid.Clear();
        _shadows.Clear();
        var time = (float)GameTime.time;
        var cars = traffic.Cars;
        for (var i = 0; i < cars.Count; i++)
        {
            if (cars[i].Visible)
            {
                AddCar(cars[i], time);
            }
        }

        var fans = traffic.Humans;
        for (var i = 0; i < fans.Count; i++)
        {
            if (fans[i].Visible)
            {
                AddFan(fans[i], time);
            }
            else if (fans[i].IsActive && fans[i].MoneyEffectShown)
            {
                // A fan who is hidden but still active keeps its coin. Visible fans get theirs
                // inside AddFan, so no coin is added twice.
                AddCoin(fans[i], time);
            }
        }

        if (traffic.CapacityController(2) is { } hotdog)
        {
            var chairs = hotdog.ChairList;
            // The index passed on is the chair's place in the list, not a count of occupied
            // chairs, so a guest's skin and rhythm don't change when a neighbour leaves.
            for (var i = 0; i < chairs.Count; i++)
            {
                if (chairs[i].Human)
                {
                    AddSeated(chairs[i], i, time);
                }
            }
        }

        if (traffic._storeTimer.Running)
        {
            AddCountdown(traffic._storeTimer);
        }

        _solid.Draw(_material);
        _shadows.Draw(_material);
    }

    public void Dispose()
    {
        _solid.Dispose();
        _shadows.Dispose();
        // Lets go of the borrowed shader, which LitShader unloads itself.
        _material.Shader = default;
    }

    private void AddCar(Car car, float time)
    {
        var place = Placement(car.Position, car.Yaw, 1f);
        var body = AgentModels.CarBodies[car.CarMeshIndex % AgentModels.CarBodies.Length];
        _solid.Add(body, place, AgentModels.Paints[car.PaintIndex % AgentModels.Paints.Length]);
        // The blob is one unit across, so this makes an ellipse slightly larger than the car
        // bodies. Stretching comes before the yaw so the ellipse turns with the car, and the 0.03
        // lift keeps it from flickering against the ground.
        var shadow = Matrix4x4.CreateScale(1.15f, 1f, 2.25f) * Placement(car.Position + new Vector3(0, 0.03f, 0), car.Yaw, 1f);
        _shadows.Add(AgentModels.Blob, shadow, Color.Black, 70);
        if (car.MoneyEffectShown)
        {
            AddCoin(car, time);
        }
    }

    private void AddFan(Human fan, float time)
    {
        // An outfit index out of range takes the nearest end of the table, while skins wrap round:
        // controller 5 gets skin 5 % 3 = 2.
        var (shirt, trousers) = AgentModels.Outfits[Math.Clamp(fan.MaterialIndex, 0, AgentModels.Outfits.Length - 1)];
        var skin = fan.ControllerIndex % AgentModels.Skins.Length;
        var scale = fan.Scale * FanScale;
        float legSwing = 0, armLeft = 0, armRight = 0, lift = 0;
        switch (fan.Anim)
        {
            case HumanAnimEnum.Walk:
            {
                // A quarter of the way through the cycle the phase is π/2: legs are at their
                // widest, 0.55 radians each way, and lift is 0. The body is highest as the legs
                // pass each other, twice a cycle.
                var phase = fan.AnimTime / HumanClips.WalkCycle * MathF.Tau;
                legSwing = 0.55f * MathF.Sin(phase);
                armLeft = 0.5f * MathF.Sin(phase);
                armRight = -armLeft;
                lift = 0.025f * MathF.Abs(MathF.Cos(phase));
                break;
            }

            case HumanAnimEnum.Cheer:
            {
                // Arms up and waving, a little jump on every beat; fans out of step with each other.
                var phase = (fan.AnimTime / HumanClips.CheerCycle * MathF.Tau) + fan.ControllerIndex;
                // An angle of π points an arm straight up; these swing between about 2.49 and
                // 3.09, just short of it.
                armLeft = MathF.PI - 0.35f + (0.3f * MathF.Sin(phase));
                armRight = MathF.PI - 0.35f + (0.3f * MathF.Sin(phase + 1.3f));
                lift = 0.1f * MathF.Max(0f, MathF.Sin(phase));
                break;
            }

            case HumanAnimEnum.Change:
            {
                // The shirt comes off over the head and the new one goes on.
                var t = Math.Clamp(fan.AnimTime / HumanClips.ChangeLength, 0f, 1f);
                // The sine takes the arms from hanging to nearly overhead at t = 0.5 and back down
                // at t = 1. Clamping t keeps them down if the clip time overruns.
                armLeft = armRight = MathF.PI * 0.95f * MathF.Sin(MathF.PI * t);
                break;
            }

            case HumanAnimEnum.Wait:
                armLeft = armRight = -0.35f + (0.05f * MathF.Sin(fan.AnimTime + fan.ControllerIndex));
                break;
            default:
                armLeft = 0.08f * MathF.Sin(fan.AnimTime * 0.8f);
                armRight = -armLeft;
                break;
        }

        var place = Placement(fan.Position + new Vector3(0, lift * scale, 0), fan.Yaw, scale);
        Figure(place, shirt, trousers, skin, legSwing, -legSwing, armLeft, armRight);
        // Uses the fan's position without the lift, so the shadow stays on the ground during a
        // jump.
        _shadows.Add(AgentModels.Blob, Matrix4x4.CreateScale(0.6f * scale) * Placement(fan.Position + new Vector3(0, 0.03f, 0), 0f, 1f), Color.Black, 70);
        if (fan.MoneyEffectShown)
        {
            AddCoin(fan, time);
        }
    }

    /// <summary>
    /// Poses a seated guest by lowering the whole figure until its hips meet the seat, with both
    /// legs turned a quarter circle forward. The arms reach forward and sway in opposition, offset
    /// by chair index so neighbours don't move together.
    /// </summary>
    private void AddSeated(Chair chair, int index, float time)
    {
        var (shirt, trousers) = AgentModels.Outfits[Math.Clamp(chair.MaterialIndex, 0, AgentModels.Outfits.Length - 1)];
        var place = Placement(chair.Position + new Vector3(0, (SeatHeight - AgentModels.HipHeight) * FanScale, 0), chair.RotationY, FanScale);
        var chat = 0.12f * MathF.Sin((time * 1.7f) + index);
        Figure(place, shirt, trousers, index % AgentModels.Skins.Length, -MathF.PI / 2f, -MathF.PI / 2f, -0.9f + chat, -0.9f - chat);
    }

    /// <summary>
    /// Each limb is swung about its own joint first and then carried along by the body's placement.
    /// The head has no white vertices, so the shirt colour passed with it doesn't show.
    /// </summary>
    private void Figure(in Matrix4x4 place, Color shirt, Color trousers, int skin, float legLeft, float legRight, float armLeft, float armRight)
    {
        _solid.Add(AgentModels.Torso, place, shirt);
        _solid.Add(AgentModels.Heads[skin], place, shirt);
        _solid.Add(AgentModels.Leg, Limb(legLeft, -AgentModels.HipSpread, AgentModels.HipHeight) * place, trousers);
        _solid.Add(AgentModels.Leg, Limb(legRight, AgentModels.HipSpread, AgentModels.HipHeight) * place, trousers);
        _solid.Add(AgentModels.Arms[skin], Limb(armLeft, -AgentModels.ShoulderSpread, AgentModels.ShoulderHeight) * place, shirt);
        _solid.Add(AgentModels.Arms[skin], Limb(armRight, AgentModels.ShoulderSpread, AgentModels.ShoulderHeight) * place, shirt);
    }

    private void AddCoin(TravelAgent agent, float time)
    {
        var t = 1f - (agent.MoneyEffectLeft / TravelAgent.MoneyEffectSeconds);
        // Full size until 80% of the effect has passed, then shrinking evenly to nothing: at t =
        // 0.9 the size is 0.5.
        var size = t > 0.8f ? (1f - t) * 5f : 1f;
        // The coin is modelled lying flat, so it is stood on its edge before it spins about the
        // vertical.
        var spin = Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateRotationY(time * 6f);
        var at = agent.Position + new Vector3(0, 1.6f + (t * 0.9f), 0);
        _solid.Add(AgentModels.Coin, Matrix4x4.CreateScale(size) * spin * Matrix4x4.CreateTranslation(at), Palette.Gold);
    }

    private void AddCountdown(StoreCountdown countdown)
    {
        const int Segments = 12;
        // Rounding up lights a segment as soon as it is begun: progress 0.5 lights 6, 0.51 lights
        // 7, and 0 lights none.
        var filled = (int)MathF.Ceiling(countdown.Progress * Segments);
        for (var k = 0; k < Segments; k++)
        {
            var a = k * MathF.Tau / Segments;
            var at = countdown.Position + new Vector3(MathF.Sin(a) * 0.7f, MathF.Cos(a) * 0.7f, 0);
            // Segment 0 is at the top and later ones go towards +x. Turning by -a keeps each one's
            // long side along the ring: at k = 3 it sits at (0.7, 0), upright.
            var turn = Matrix4x4.CreateRotationZ(-a) * Matrix4x4.CreateTranslation(at);
            _solid.Add(AgentModels.Segment, turn, k < filled ? Palette.Lime : Palette.NavyDark);
        }
    }

    /// <summary>
    /// Rotates about the joint at the part's origin, then moves the joint into place. Negative
    /// swings bring a hanging limb forward, towards +z.
    /// </summary>
    private static Matrix4x4 Limb(float swing, float x, float y) =>
        Matrix4x4.CreateRotationX(swing) * Matrix4x4.CreateTranslation(x, y, 0);

    /// <summary>
    /// Scales first and moves last, so the position is in world units and unaffected by the scale.
    /// </summary>
    private static Matrix4x4 Placement(Vector3 position, float yawDegrees, float scale) =>
        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(yawDegrees * MathF.PI / 180f) * Matrix4x4.CreateTranslation(position);
}

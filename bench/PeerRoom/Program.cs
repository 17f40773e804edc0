/*
 * Times a small lit room with one shader, one texture and one unit cube, which stands in for every
 * wall and piece of furniture. After the setup and ten warm-up draws come three timed passes in a
 * set order: the view turning with no frame cap, the view still at a cap of 60 fps, and bare
 * clears with the cap lifted again. Draw renders the room for the first two passes and keeps the
 * view's angle between calls, while Room supplies the boxes once. The figures are printed only
 * after the last pass, so console output falls outside the timings.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using TenRooms.BenchTools;

namespace TenRooms.PeerRoom;

/// <summary>
/// What the game's turning and idle figures are compared with: a plain Raylib program drawing a lit room of
/// the same kind (a textured shell, some sixty boxes of furniture, one directional, three point and one spot
/// light in a Blinn-Phong shader) straight into the window every frame, as a first program would. It prints
/// the same lines as the game's bench: the empty frame, the view turning at a quarter turn a second, and 3 s
/// at 60 fps with nothing moving.
/// </summary>
public static unsafe class Program
{
    /// <summary>
    /// The attribute and matrix names are the ones Raylib looks up when it loads a shader and fills
    /// in on each model draw, so a renamed one would no longer be set. The normal is given w = 0 to
    /// keep the box's position out of it.
    /// </summary>
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 worldPos;
        out vec2 uv;
        out vec3 normal;
        void main()
        {
            worldPos = vec3(matModel * vec4(vertexPosition, 1.0));
            uv = vertexTexCoord;
            normal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Diffuse light is summed in light and multiplied by the surface colour; highlights are summed
    /// in spec and added on top, so they stay white. A point light falls off as 1 / (1 + 0.2 d²):
    /// about 0.83 at 1 m and 0.56 at 2 m. The spot compares cosines, so it is full within about 23
    /// degrees of its axis (0.92) and gone beyond about 32 (0.85).
    /// </summary>
    private const string Fragment = """
        #version 330
        in vec3 worldPos;
        in vec2 uv;
        in vec3 normal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 viewPos;
        uniform vec3 pointPos[3];
        uniform vec3 pointColor[3];
        uniform vec3 spotPos;
        uniform vec3 spotDir;
        out vec4 finalColor;
        void main()
        {
            vec4 albedo = texture(texture0, uv) * colDiffuse;
            vec3 n = normalize(normal);
            vec3 v = normalize(viewPos - worldPos);
            vec3 sun = normalize(vec3(-0.3, -1.0, -0.2));
            vec3 light = vec3(0.12) + vec3(0.35) * max(dot(n, -sun), 0.0);
            float spec = pow(max(dot(n, normalize(-sun + v)), 0.0), 32.0) * 0.2;
            for (int i = 0; i < 3; i++)
            {
                vec3 d = pointPos[i] - worldPos;
                float fall = 1.0 / (1.0 + 0.2 * dot(d, d));
                vec3 l = normalize(d);
                light += pointColor[i] * fall * max(dot(n, l), 0.0);
                spec += pow(max(dot(n, normalize(l + v)), 0.0), 32.0) * fall * 0.3;
            }
            vec3 s = normalize(spotPos - worldPos);
            float cone = smoothstep(0.85, 0.92, dot(-s, normalize(spotDir)));
            light += vec3(1.0, 0.8, 0.6) * cone * max(dot(n, s), 0.0);
            finalColor = vec4(albedo.rgb * light + vec3(spec), albedo.a);
        }
        """;

    public static int Main(string[] args)
    {
        if (ToolOptions.Parse(args, "PeerRoom") is not { } options)
        {
            // Parse has already written the usage to stderr, so only the exit code is left to
            // give.
            return 2;
        }
        var (width, height, frames) = options;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // The window brings the OpenGL context with it, so the shader, texture and model can only
        // be loaded after this call.
        Raylib.InitWindow(width, height, "Peer room");
        var shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        var viewPos = Raylib.GetShaderLocation(shader, "viewPos");
        // The lights stand still, so their uniforms are set once and stay with the shader. The
        // count of 3 here and for the colours must match the array sizes and the loop in the
        // fragment shader.
        Raylib.SetShaderValueV(shader, Raylib.GetShaderLocation(shader, "pointPos"), new[] { new Vector3(-2, 2.5f, -2), new Vector3(2, 2.5f, 1), new Vector3(0, 1, 3) }, ShaderUniformDataType.Vec3, 3);
        Raylib.SetShaderValueV(shader, Raylib.GetShaderLocation(shader, "pointColor"), new[] { new Vector3(0.8f, 0.7f, 0.5f), new Vector3(0.4f, 0.5f, 0.8f), new Vector3(0.6f, 0.6f, 0.6f) }, ShaderUniformDataType.Vec3, 3);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "spotPos"), new Vector3(0, 2.9f, 0), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "spotDir"), new Vector3(0, -1, 0.2f), ShaderUniformDataType.Vec3);
        var checker = Raylib.GenImageChecked(256, 256, 16, 16, new Color(170, 140, 110, 255), new Color(120, 95, 75, 255));
        var texture = Raylib.LoadTextureFromImage(checker);
        // The texture has its own copy in graphics memory, so the image in main memory can go at
        // once.
        Raylib.UnloadImage(checker);
        // With sides of 1, the scale given to a draw is the box's size in metres.
        var box = Raylib.LoadModelFromMesh(Raylib.GenMeshCube(1, 1, 1));
        // Materials is a pointer into the model's native memory, which is why the class is unsafe;
        // writing through it changes the model itself. Without this the box would be drawn with
        // Raylib's default shader, and so unlit.
        box.Materials[0].Shader = shader;
        box.Materials[0].Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        var boxes = Room();
        var camera = new Camera3D(new Vector3(0, 1.6f, 0), new Vector3(0, 1.6f, -1), Vector3.UnitY, 60, CameraProjection.Perspective);
        var yaw = 0f;

        // Adds turn, in radians, to the captured yaw and draws one whole frame. The target is put
        // 1 m ahead at eye height: yaw 0 looks along -Z, and a quarter turn (π/2) looks along +X.
        void Draw(float turn)
        {
            yaw += turn;
            camera.Target = camera.Position + new Vector3(MathF.Sin(yaw), 0, -MathF.Cos(yaw));
            Raylib.SetShaderValue(shader, viewPos, camera.Position, ShaderUniformDataType.Vec3);
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Raylib.BeginMode3D(camera);
            foreach (var (position, scale, color) in boxes)
            {
                // The colour reaches the shader through colDiffuse and tints the shared checker
                // texture, so the boxes differ without having materials of their own.
                Raylib.DrawModelEx(box, position, Vector3.UnitY, 0, scale, color);
            }
            Raylib.EndMode3D();
            Raylib.DrawText("Peer room", 20, 20, 30, Color.White);
            Raylib.DrawRectangle(0, height - 84, width, 84, new Color(240, 240, 240, 255));
            Raylib.EndDrawing();
        }

        using var process = Process.GetCurrentProcess();
        const int WarmUp = 10;
        // These draws are left out of every figure, so that first-use costs do not count as frame
        // time.
        for (var i = 0; i < WarmUp; i++)
        {
            Draw(0);
        }
        // Unpaced, as the game's bench runs: a quarter turn a second of each frame's own time.
        var turning = new List<double>();
        var cpuBefore = process.TotalProcessorTime;
        var last = Stopwatch.GetTimestamp();
        for (var i = 0; i < frames; i++)
        {
            // GetFrameTime is the length of the frame before, so the speed of the turn does not
            // depend on the frame rate: after a 10 ms frame the view moves 0.9 degrees.
            Draw(MathF.PI / 2 * Raylib.GetFrameTime());
            var now = Stopwatch.GetTimestamp();
            turning.Add(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
            // Each frame is timed from the end of the one before, so the list covers the whole
            // loop without gaps.
            last = now;
        }
        // Refresh drops values the Process object may still hold from before, so the subtraction
        // sees the processor time used up to now.
        process.Refresh();
        // Unpaced frames come faster or slower than 60 a second, so the cost per frame is scaled
        // to 60 of them: 1.5 s of processor time over 300 frames is 5 ms each, or 0.30 of a core.
        var turningCores = (process.TotalProcessorTime - cpuBefore).TotalSeconds / frames * 60;

        // From here EndDrawing waits out the rest of each sixtieth of a second, so the 180 frames
        // below last about 3 s.
        Raylib.SetTargetFPS(60);
        cpuBefore = process.TotalProcessorTime;
        var started = Stopwatch.GetTimestamp();
        for (var i = 0; i < 180; i++)
        {
            Draw(0);
        }
        var seconds = Stopwatch.GetElapsedTime(started).TotalSeconds;
        process.Refresh();
        // These frames are paced, so processor time is divided by the real time passed and needs
        // no scaling.
        var idleCores = (process.TotalProcessorTime - cpuBefore).TotalSeconds / seconds;
        // The cap has to go before the empty frames; otherwise they would measure the wait and
        // spoil the ratio to the turning frames.
        Raylib.SetTargetFPS(0);

        var empty = new List<double>();
        last = Stopwatch.GetTimestamp();
        for (var i = 0; i < frames; i++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(6, 6, 9, 255));
            Raylib.EndDrawing();
            var now = Stopwatch.GetTimestamp();
            empty.Add(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
            last = now;
        }
        var c = CultureInfo.InvariantCulture;
        var (t, e) = (Median(turning), Median(empty));
        Console.WriteLine(string.Create(c, $"Peer room: {width}x{height}, {boxes.Count} boxes, unpaced, {frames} frames after {WarmUp} warm-up frames"));
        Console.WriteLine(string.Create(c, $"  empty frame          p50 {e:F2} ms"));
        Console.WriteLine(string.Create(c, $"  turning              p50 {t:F2} ms  ratio (turning/empty) p50 {t / e:F2}  {turningCores:F2} of a core at 60 fps"));
        Console.WriteLine(string.Create(c, $"  idle, {seconds:F1} s          {idleCores:F2} of a core"));
        // UnloadModel leaves the texture and the shader alone, so each is released by itself, and
        // all of them before the window takes the context away.
        Raylib.UnloadModel(box);
        Raylib.UnloadTexture(texture);
        Raylib.UnloadShader(shader);
        Raylib.CloseWindow();
        return 0;
    }

    /// <summary>A 8 x 3 x 8 m room: floor, ceiling, four walls, and rows of tables, shelves and boxes.</summary>
    private static List<(Vector3 Position, Vector3 Scale, Color Color)> Room()
    {
        var room = new List<(Vector3, Vector3, Color)>
        {
            (new(0, -0.05f, 0), new(8, 0.1f, 8), new Color(200, 190, 180, 255)),
            (new(0, 3.05f, 0), new(8, 0.1f, 8), new Color(230, 230, 230, 255)),
            (new(0, 1.5f, -4), new(8, 3, 0.1f), new Color(210, 200, 190, 255)),
            (new(0, 1.5f, 4), new(8, 3, 0.1f), new Color(210, 200, 190, 255)),
            (new(-4, 1.5f, 0), new(0.1f, 3, 8), new Color(190, 200, 210, 255)),
            (new(4, 1.5f, 0), new(0.1f, 3, 8), new Color(190, 200, 210, 255)),
        };
        // Sets 56 cubes in a ring round the camera. The remainders vary distance, size and height
        // without random numbers, so every run draws the same room. For i = 7 the angle is 45
        // degrees, the radius 2.95, the size 0.54 and the underside 1.2 m up.
        for (var i = 0; i < 56; i++)
        {
            var angle = i * MathF.Tau / 56;
            var radius = 2.6f + (i % 3 * 0.35f);
            var size = 0.3f + (i % 5 * 0.12f);
            // Half the size is added to the height because a cube is placed by its centre. Each
            // remainder stays below 120, so the colour parts end at 239 at most and fit a byte.
            room.Add((new(MathF.Cos(angle) * radius, size / 2 + (i % 4 * 0.4f), MathF.Sin(angle) * radius), new(size, size, size), new Color(120 + (i * 37 % 120), 100 + (i * 53 % 120), 90 + (i * 29 % 120), 255)));
        }
        return room;
    }

    /// <summary>
    /// Takes the lower of the two middle values when the count is even: 300 values give index 149.
    /// The list must hold at least one value.
    /// </summary>
    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted[(sorted.Length - 1) / 2];
    }
}

/*
 * Draws a fixed scene for a given number of frames and prints how long they took. `Run` opens the
 * window, loads the shader and meshes, lays out the objects once, then times each frame into a
 * `FrameTimes`. Its two summary lines go to the given writer, where the bench's parent process
 * picks out the spread by pattern.
 */
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using RescueWorks.Desktop.App;

namespace RescueWorks.RenderBench;

/// <summary>
/// The yardstick: a plain Raylib-cs scene of 300 lit objects on a ground plane, one draw each, with
/// a per-pixel sun and ambient shader of the usual kind, and a line of text on top. Timed the same
/// way the game times its frames, so the game's figures can be read as ratios of it.
/// </summary>
public static class ReferenceScene
{
    /// <summary>
    /// The layout in `Run` assumes 20 columns by 15 rows; another count would leave the rows off
    /// centre.
    /// </summary>
    public const int Objects = 300;

    /// <summary>
    /// The attribute and uniform names are raylib's defaults, which it finds and fills by itself;
    /// only `sunDirection` in the fragment shader is set by hand.
    /// </summary>
    private const string Vertex =
        """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// `sunDirection` is the way the light travels, hence the minus. A face turned away gets 0.4 of
    /// its colour, one square to the sun 1.1, which the screen clips at full.
    /// </summary>
    private const string Fragment =
        """
        #version 330
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 sunDirection;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord);
            float sun = max(dot(normalize(fragNormal), -sunDirection), 0.0);
            finalColor = vec4(texel.rgb * colDiffuse.rgb * (vec3(0.4) + vec3(0.7) * sun), texel.a * colDiffuse.a);
        }
        """;

    public static unsafe int Run(int frames, int width, int height, TextWriter output)
    {
        // raylib logs to stdout, which the parent process reads, so its informational lines are
        // silenced before the window opens.
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(width, height, "reference scene");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("reference: could not open a window");
            return 1;
        }
        // Shaders and meshes need the graphics context that `InitWindow` creates, so they can't be
        // loaded any earlier.
        var shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        // Normalized here because the shader uses it as it comes.
        var sun = Vector3.Normalize(new Vector3(0.35f, -0.8f, 0.45f));
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "sunDirection"), sun, ShaderUniformDataType.Vec3);
        var material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        var cube = Raylib.GenMeshCube(1, 1, 1);
        var sphere = Raylib.GenMeshSphere(0.6f, 12, 16);
        var ground = Raylib.GenMeshPlane(200, 200, 1, 1);

        // A fixed seed: every run draws the same town of blocks.
        var random = new Random(7);
        var placed = new (Matrix4x4 Model, Color Color, bool Round)[Objects];
        for (var i = 0; i < Objects; i++)
        {
            // Centres the grid on the origin: x runs from -57 to 57 and z from -42 to 42.
            var x = (i % 20 - 9.5f) * 6f;
            var z = (i / 20 - 7f) * 6f;
            // The order of the random draws is part of the scene: adding or moving one changes the
            // objects after it.
            var size = new Vector3(1.5f + random.NextSingle() * 3f, 1f + random.NextSingle() * 8f, 1.5f + random.NextSingle() * 3f);
            var model = Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(x, size.Y / 2f, z);
            // System.Numerics keeps the translation in the last row and raylib expects it in the
            // last column, hence the transpose. Every fifth object is a sphere, 60 in all.
            placed[i] = (Matrix4x4.Transpose(model), new Color(random.Next(80, 255), random.Next(80, 255), random.Next(80, 255), 255), i % 5 == 0);
        }
        var groundModel = Matrix4x4.Identity;

        var times = new FrameTimes();
        var clock = Stopwatch.StartNew();
        for (var f = 0; f < frames && !Raylib.WindowShouldClose(); f++)
        {
            var start = clock.Elapsed.TotalSeconds;
            // The camera turns by time, not by frame: 0.3 radians a second, whatever the frame
            // rate.
            var angle = (float)start * 0.3f;
            var camera = new Camera3D(new Vector3(MathF.Cos(angle) * 40f, 14f, MathF.Sin(angle) * 40f), Vector3.Zero, Vector3.UnitY, 60f,
                CameraProjection.Perspective);
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(200, 220, 240, 255));
            Raylib.BeginMode3D(camera);
            material.Maps[(int)MaterialMapIndex.Albedo].Color = new Color(120, 160, 110, 255);
            Raylib.DrawMesh(ground, material, groundModel);
            foreach (var (model, color, round) in placed)
            {
                // The one material is shared, so its colour has to be set before each draw.
                material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
                Raylib.DrawMesh(round ? sphere : cube, material, model);
            }
            Raylib.EndMode3D();
            Raylib.DrawText($"{Objects} lit objects", 20, 20, 30, Color.Black);
            Raylib.EndDrawing();
            // Taken after `EndDrawing`, so the buffer swap counts; `start` lets `Spread` leave out
            // the first second.
            times.Add((clock.Elapsed.TotalSeconds - start) * 1000.0, start);
        }
        output.WriteLine(times.Summary());
        output.WriteLine(times.Spread());
        Raylib.CloseWindow();
        return 0;
    }
}

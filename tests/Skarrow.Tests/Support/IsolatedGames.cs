using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.IO;
using System.Reflection;
using System.Runtime.Loader;
using System.Threading.Tasks;

namespace Skarrow.Tests.Support;

/// <summary>
/// Runs whole games side by side in one test process. A game keeps its state in statics (the registry,
/// the host, the random generator, the clocks), so one process holds one game at a time; here every
/// worker loads its own copy of the game's assemblies and of this test assembly into an assembly load
/// context of its own, where those statics are its own, and runs its jobs one after another as a
/// separate process would. A job is a static method of this assembly taking and giving text; its copy in
/// the worker's context is the one that runs, so it never touches the statics of the tests around it. The
/// workers' contexts are unloaded when the call ends.
/// </summary>
internal static class IsolatedGames
{
    /// <summary>
    /// Runs <paramref name="job"/> once for each input on up to <paramref name="workers"/> workers and
    /// gives the outputs in the inputs' order. A job that throws fails the whole call with its exception.
    /// </summary>
    public static string[] map(Func<string, string> job, IReadOnlyList<string> inputs, int workers)
    {
        ArgumentNullException.ThrowIfNull(job);
        MethodInfo method = job.Method;
        if (!method.IsStatic || method.Module.Assembly != typeof(IsolatedGames).Assembly)
            throw new ArgumentException("a job is a static method of the test assembly", nameof(job));

        var outputs = new string[inputs.Count];
        var idle = new ConcurrentBag<Worker>();
        var all = new ConcurrentBag<Worker>();
        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, workers) };
        try
        {
            Parallel.For(0, inputs.Count, options, i =>
            {
                if (!idle.TryTake(out Worker? worker))
                {
                    worker = new Worker(method);
                    all.Add(worker);
                }
                try
                {
                    outputs[i] = worker.run(inputs[i]);
                }
                finally
                {
                    idle.Add(worker);
                }
            });
        }
        finally
        {
            // The copies go once the call is over; a worker's harness has put its statics back by then.
            foreach (Worker worker in all)
                worker.unload();
        }
        return outputs;
    }

    /// <summary>A worker count that leaves the machine's other users room: half its cores, at least two.</summary>
    public static int workers => Math.Clamp(Environment.ProcessorCount / 2, 2, 8);

    /// <summary>One context with its copy of the test assembly and the job found in it.</summary>
    private sealed class Worker
    {
        private readonly GameLoadContext _context = new();
        public readonly Func<string, string> run;

        public Worker(MethodInfo method)
        {
            Assembly copy = _context.LoadFromAssemblyName(typeof(IsolatedGames).Assembly.GetName());
            var found = (MethodInfo)copy.ManifestModule.ResolveMethod(method.MetadataToken)!;
            run = found.CreateDelegate<Func<string, string>>();
        }

        public void unload() => _context.Unload();
    }

    /// <summary>
    /// Loads the game's assemblies (everything of the test's own folder but the test framework's) afresh;
    /// the runtime and the test framework stay shared with the default context, so text and exceptions
    /// pass between the two.
    /// </summary>
    private sealed class GameLoadContext : AssemblyLoadContext
    {
        private static readonly string Folder = AppContext.BaseDirectory;
        private readonly AssemblyDependencyResolver _resolver = new(typeof(IsolatedGames).Assembly.Location);

        public GameLoadContext()
            : base("isolated game", isCollectible: true)
        {
        }

        protected override Assembly? Load(AssemblyName name)
        {
            string simple = name.Name ?? "";
            if (simple.StartsWith("xunit", StringComparison.OrdinalIgnoreCase)
                || simple.StartsWith("Microsoft.", StringComparison.Ordinal)
                || simple.StartsWith("System.", StringComparison.Ordinal))
                return null;
            string? path = _resolver.ResolveAssemblyToPath(name);
            if (path == null || !path.StartsWith(Folder, StringComparison.Ordinal) || !File.Exists(path))
                return null;
            return LoadFromAssemblyPath(path);
        }

        protected override IntPtr LoadUnmanagedDll(string unmanagedDllName)
        {
            string? path = _resolver.ResolveUnmanagedDllToPath(unmanagedDllName);
            return path == null ? IntPtr.Zero : LoadUnmanagedDllFromPath(path);
        }
    }
}

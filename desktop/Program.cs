Console.WriteLine("Varnholt");
